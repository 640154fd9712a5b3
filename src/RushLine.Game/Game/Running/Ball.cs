using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Physics;

namespace RushLine.Game.Running;

/// <summary>The ball: carried while running, and the rigid ball of the final throw, which stops on its first touch of the field.</summary>
public sealed class Ball : Behaviour, ICollisionEnterHandler
{
    /// <summary>The visible ball mesh, which spins in flight.</summary>
    public Transform InnerObject = null!;

    /// <summary>Set on the first qualifying contact with the field.</summary>
    public bool IsGrounded;

    /// <summary>What that first contact touched; null until then.</summary>
    public SceneObject? FirstHit;

    /// <summary>The trail of a powered throw.</summary>
    public SceneObject? FireBallTrail;

    public SceneObject? DefaultTrail;

    /// <summary>The gravity in force before this ball's flight changed it; put back once the flight is over.</summary>
    [NonSerialized] Vector3? gravityBeforeFlight;

    static readonly PhysicsMaterial grounded = new("Ball on the field", bounciness: 0f, dynamicFriction: 1f, staticFriction: 1f);

    /// <summary>True while the flight's own gravity is in force.</summary>
    public bool HoldsFlightGravity => gravityBeforeFlight.HasValue;

    /// <summary>Shows the flight trail: the fire one for a powered throw, the plain one otherwise.</summary>
    public void ShowTrail(bool powered)
    {
        DefaultTrail?.SetActive(!powered);
        FireBallTrail?.SetActive(powered);
    }

    /// <summary>Sets the flight's gravity, remembering the one it replaces (a second call keeps the first one remembered).</summary>
    public void UseFlightGravity(Vector3 gravity)
    {
        gravityBeforeFlight ??= Physics.Gravity;
        Physics.Gravity = gravity;
    }

    /// <summary>Puts back the gravity from before the flight; does nothing when it is already back.</summary>
    public void RestoreGravity()
    {
        if (gravityBeforeFlight is not { } before) return;
        gravityBeforeFlight = null;
        Physics.Gravity = before;
    }

    public void OnCollisionEnter(Collision collision)
    {
        var other = collision.SceneObject;
        if (other.Layer != Layers.NameToLayer("Field") || other.Name == "Collider") return;
        // No more bouncing: the ball rolls to a halt.
        collision.OwnCollider.Material = grounded;
        IsGrounded = true;
        FirstHit ??= other;
    }

    // A scene left in mid-flight (a restart) must not keep the flight's gravity.
    protected override void OnDestroy() => RestoreGravity();
}
