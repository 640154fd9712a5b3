using System.Numerics;
using RushLine.Engine.Core;

namespace RushLine.Engine.Physics;

/// <summary>The start of a contact, as seen by one of the two colliders: what it touched, where and how fast.</summary>
public sealed class Collision
{
    internal Collision(Collider own, Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        OwnCollider = own;
        Collider = other;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The collider of the receiving side that took part.</summary>
    public Collider OwnCollider { get; }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    /// <summary>World point of the contact.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit normal of the contact, pointing from the other collider toward the receiving one.</summary>
    public Vector3 Normal { get; }

    /// <summary>Velocity of the receiving side relative to the other one at the start of the contact.</summary>
    public Vector3 RelativeVelocity { get; }

    public override string ToString() => $"{OwnCollider} touched {Collider} at {Point}";
}
