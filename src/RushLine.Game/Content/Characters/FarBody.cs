using RushLine.Engine.Core;
using RushLine.Engine.Rendering;

namespace RushLine.Content.Characters;

/// <summary>
/// Draws a waiting player away from the camera as one still mesh in his waiting pose instead of a dozen
/// animated parts, since each part costs draws and the field holds dozens of players. As soon as he does
/// anything but wait, or comes close, the animated body is back. The still mesh shares the body's material
/// array, so kits and skins show on it.
/// </summary>
public sealed class FarBody : Behaviour
{
    /// <summary>The animated parts, drawn when close.</summary>
    public MeshRenderer[] Near = [];

    /// <summary>The still body, drawn when far.</summary>
    public MeshRenderer? Far;

    /// <summary>Distance from the camera beyond which a waiting player is drawn still.</summary>
    public float Distance = 22f;

    /// <summary>The body's animator: only its waiting states may be drawn still.</summary>
    public Engine.Animation.Animator? Animator;

    /// <summary>The animator states in which the player stands and waits.</summary>
    public static readonly string[] WaitingStates = ["Idle", "AllyWait"];

    [NonSerialized] int shown = -1;

    // Switched back on (after an outfit came off, say), it chooses afresh which body to draw.
    protected override void OnEnable() => shown = -1;

    protected override void LateUpdate()
    {
        if (Far is null || Camera.Main is not { } camera) return;
        bool far = (camera.Transform.Position - Transform.Position).LengthSquared() > Distance * Distance && IsWaiting();
        int state = far ? 1 : 0;
        if (state == shown) return;
        shown = state;
        Far.Enabled = far;
        foreach (var part in Near)
            if (part is not null) part.Enabled = !far;
        // Bones nobody sees need no pose; shown again, they take this moment's pose before they are drawn.
        if (Animator is not null)
        {
            Animator.PosesBones = !far;
            if (!far) Animator.ApplyPose();
        }
    }

    bool IsWaiting()
    {
        if (Animator is null || !Animator.Enabled) return true;
        if (Animator.IsInTransition || Animator.CurrentStateName is not { } state) return false;
        return Array.IndexOf(WaitingStates, state) >= 0;
    }
}
