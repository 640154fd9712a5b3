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

    static readonly PhysicsMaterial grounded = new("Ball on the field", bounciness: 0f, dynamicFriction: 1f, staticFriction: 1f);

    public void OnCollisionEnter(Collision collision)
    {
        var other = collision.SceneObject;
        if (other.Layer != Layers.NameToLayer("Field") || other.Name == "Collider") return;
        // No more bouncing: the ball rolls to a halt.
        collision.OwnCollider.Material = grounded;
        IsGrounded = true;
        FirstHit ??= other;
    }
}
