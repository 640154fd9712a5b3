using System.Numerics;
using Jitter2.Collision.Shapes;
using RushLine.Engine.Core;

namespace RushLine.Engine.Physics;

/// <summary>
/// A solid shape or a trigger volume of an object. It joins the nearest enabled <see cref="Rigidbody"/> above
/// it (several colliders make one compound body); without one it is a static collider that follows its
/// transform. Sizes are read with the object's scale when the collider goes live.
/// </summary>
public abstract class Collider : Behaviour
{
    Vector3 center;
    bool isTrigger;
    PhysicsMaterial? material;
    [NonSerialized] internal PhysicsBody? body;
    [NonSerialized] internal RigidBodyShape? shape;

    /// <summary>Middle of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    /// <summary>A trigger volume reports overlaps and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>The surface; <see cref="PhysicsMaterial.Default"/> until one is assigned.</summary>
    public PhysicsMaterial Material
    {
        get => material ?? PhysicsMaterial.Default;
        set
        {
            material = value;
            if (body is not null) body.World.MaterialChanged(body);
        }
    }

    /// <summary>The rigid body this collider belongs to, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => body?.Rigidbody;

    /// <summary>The shape in the collider's own frame (centred, unrotated), with the object's world scale applied.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Turns the created shape's own axes into the collider's local axes (capsules along X or Z).</summary>
    internal virtual Quaternion ShapeRotation => Quaternion.Identity;

    protected internal override void OnEnable() => PhysicsWorld.Current.AddCollider(this);

    protected internal override void OnDisable()
    {
        if (body is not null) body.World.RemoveCollider(this);
    }

    /// <summary>Rebuilds the body's shapes after a change of size, centre or trigger flag.</summary>
    protected void ShapeChanged()
    {
        if (body is not null) body.World.Rebuild(body);
    }

    internal static float Positive(float value, float minimum, Collider owner, string field)
    {
        if (float.IsFinite(value) && value >= minimum) return value;
        Diagnostics.Log.Error($"{owner}: {field} {value} is too small or not a number; using {minimum}");
        return minimum;
    }
}
