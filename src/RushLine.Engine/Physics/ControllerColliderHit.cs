/*
 * Carries one touch of a character controller to its handlers; the object, transform and rigid
 * body are read through the collider on each access, not captured at the hit.
 */
using System.Numerics;
using RushLine.Engine.Core;

namespace RushLine.Engine.Physics;

/// <summary>A collider that a character controller touched during a move.</summary>
public readonly record struct ControllerColliderHit(
    CharacterController Controller,
    Collider Collider,
    Vector3 Point,
    Vector3 Normal,
    Vector3 MoveDirection,
    float MoveLength)
{
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
