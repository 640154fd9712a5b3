using System.Numerics;
using RushLine.Core.Util;
using RushLine.Engine.Core;
using RushLine.Engine.Rendering;
using RushLine.Engine.Tweening;
using RushLine.Game.Flow;
using RushLine.Engine.Mathematics;

namespace RushLine.Game.Running;

/// <summary>
/// The camera rig of a level: every late update it closes on a point behind and above <see cref="Target"/>
/// and turns towards a smoothed point near <see cref="LookAtTarget"/>. The smoothing runs on real time, so
/// slow motion does not slow the camera.
/// </summary>
public sealed class CameraController : SceneSingleton<CameraController>
{
    /// <summary>The camera under the rig; its transform is what shakes.</summary>
    public Camera cameraObject = null!;

    /// <summary>Followed by the rig.</summary>
    public Transform? Target;

    /// <summary>The rig looks near it.</summary>
    public Transform? LookAtTarget;

    /// <summary>The placement record in use; the states hand the rig their own.</summary>
    public CameraSettings? CameraSettings { get; set; }

    /// <summary>The smoothed point the rig looks at; starts at the origin.</summary>
    [NonSerialized] Vector3 lookAtPosition;

    [NonSerialized] Tween shakeTween;

    CameraAdditionalSettings cameraAdditionalSettings => GameSettings.Instance!.CameraAdditionalSettings;

    /// <summary>The first camera among the rig's objects: the one whose field of view power mode widens.</summary>
    public Camera? RigCamera => GetComponentInChildren<Camera>(includeInactive: true);

    protected override void LateUpdate()
    {
        if (!Target.IsAlive() || !LookAtTarget.IsAlive() || CameraSettings is null) return;
        float k = Math.Clamp(Time.UnscaledDeltaTime * cameraAdditionalSettings.RotationDumpByTime, 0f, 1f);
        lookAtPosition += (GetLookAtPosition() - lookAtPosition) * k;
        // A fixed tenth of the gap per frame, whatever the frame time or the time scale.
        Transform.Position += (GetTargetPosition() - Transform.Position) * 0.1f;
        Transform.LookAt(lookAtPosition, Directions.Up);
    }

    /// <summary>Where the rig is heading: |Offset.z| behind the target along the way to the look-at target, Offset.y above, Offset.x across.</summary>
    public Vector3 GetTargetPosition()
    {
        var s = CameraSettings!;
        var t = Target!.Position;
        var w = LookAtTarget!.Position - t;
        if (LookAtTarget == Target) w += Directions.Forward;
        var n = w.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(w);
        float back = MathF.Abs(s.Offset.Z);
        return new Vector3(t.X + s.Offset.X - back * n.X, t.Y + s.Offset.Y, t.Z - back * n.Z);
    }

    /// <summary>The look-at target plus an offset blended by the horizontal distance between the two targets.</summary>
    public Vector3 GetLookAtPosition()
    {
        var s = CameraSettings!;
        var t = Target!.Position;
        var l = LookAtTarget!.Position;
        float d = new Vector2(l.X - t.X, l.Z - t.Z).Length();
        float c = Math.Clamp(s.LookAtOffsetByDistance.Evaluate(d), 0f, 1f);
        return l + s.MinLookAtOffset + (s.MaxLookAtOffset - s.MinLookAtOffset) * c;
    }

    /// <summary>A rotation shake of the camera on real time; a new shake finishes the previous one at once.</summary>
    public void Shake()
    {
        if (shakeTween is { IsActive: true })
        {
            shakeTween.Complete();
            shakeTween.Kill();
        }
        var settings = cameraAdditionalSettings;
        shakeTween = cameraObject.Transform
            .ShakeRotation(settings.ShakeDuration, settings.ShakeStrength, settings.ShakeVibrato, 90f, fadeOut: true)
            .SetUpdate(true);
    }
}
