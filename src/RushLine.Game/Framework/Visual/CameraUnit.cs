using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Rendering;
using RushLine.Engine.Tweening;

namespace Lumo.Visual;

/// <summary>
/// A camera rig the scene can move smoothly to a place and snap back to its default pivot. Its id is a stable
/// hash of its object's name, so code may find it by name from run to run.
/// </summary>
public sealed class CameraUnit : Behaviour
{
    public Transform? _defaultTransformPivot;
    public CameraTypes _cameraType = CameraTypes.other;

    [NonSerialized] Transform? _transform;

    public Camera? CameraComponent { get; private set; }

    public int Id { get; private set; }

    /// <summary>The id a unit on an object of this name gets.</summary>
    public static int IdOf(string name) => StableHash.Of(name);

    protected override void Awake()
    {
        Id = IdOf(Name);
        _transform = Transform;
        CameraComponent = GetComponentInChildren<Camera>(includeInactive: true);
        CamerasManager.Instance.AddCameraUnit(this);
    }

    public void MoveCameraToTransform(Transform target, float time)
    {
        var t = _transform ?? Transform;
        Tweens.Kill(t);
        t.MoveTo(target.Position, time);
        t.RotateTo(PositiveEuler(target), time, RotateMode.Shortest);
    }

    public void MoveCameraToTransform(Transform target, CameraAnimSettings animSettings)
    {
        var t = _transform ?? Transform;
        Tweens.Kill(t);
        t.MoveTo(target.Position, animSettings.moveTime).SetEase(animSettings.moveEase);
        if (animSettings.hasRotationData)
            t.RotateTo(PositiveEuler(target), animSettings.rotationTime, RotateMode.Shortest).SetEase(animSettings.rotationEase);
    }

    public void ResetTransform()
    {
        if (_defaultTransformPivot is null) return;
        var t = _transform ?? Transform;
        Tweens.Kill(t);
        t.SetPositionAndRotation(_defaultTransformPivot.Position, _defaultTransformPivot.Rotation);
    }

    static System.Numerics.Vector3 PositiveEuler(Transform target)
    {
        var e = target.EulerAngles;
        return new(Positive(e.X), Positive(e.Y), Positive(e.Z));
    }

    static float Positive(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
