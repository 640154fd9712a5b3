using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using RushLine.Engine.Core;

namespace RushLine.Engine.Physics;

/// <summary>
/// The link between one physics-library body and the components that make it: its owner (a rigid body, a
/// character controller or a static collider), the colliders whose shapes it carries, and the last pose
/// that the body and the transform agreed on (a transform moved since then is pushed into the body).
/// </summary>
sealed class PhysicsBody
{
    public PhysicsBody(PhysicsWorld world, RigidBody body, BodyKind kind, Component owner)
    {
        World = world;
        Body = body;
        Kind = kind;
        Owner = owner;
        Transform = owner.Transform;
        body.Tag = this;
        Depth = 0;
        for (var t = Transform.Parent; t is not null; t = t.Parent) Depth++;
    }

    public PhysicsWorld World { get; }
    public RigidBody Body { get; }
    public BodyKind Kind { get; }
    public Component Owner { get; }
    public Transform Transform { get; }
    public int Depth { get; }

    public Rigidbody? Rigidbody => Owner as Rigidbody;

    public readonly List<Collider> Colliders = new(1);
    public readonly List<BodyPart> Parts = new(1);

    /// <summary>Bodies this one never collides with (the parts it is jointed to).</summary>
    public List<PhysicsBody>? IgnoreWith;

    /// <summary>Centre of mass in the transform's frame (rotation, no scale).</summary>
    public Vector3 ComLocal;

    public Vector3 SyncedPosition;
    public Quaternion SyncedRotation;
    float dampingStep = -1f;

    public bool IsDynamic => Body.MotionType == MotionType.Dynamic;

    public Collider? ColliderOf(RigidBodyShape shape)
    {
        var parts = Parts;
        for (int i = 0; i < parts.Count; i++)
            if (ReferenceEquals(parts[i].Shape, shape)) return parts[i].Collider;
        return null;
    }

    public Collider? ColliderOf(ulong shapeId)
    {
        var parts = Parts;
        for (int i = 0; i < parts.Count; i++)
            if (parts[i].Shape.ShapeId == shapeId) return parts[i].Collider;
        return null;
    }

    public bool Ignores(PhysicsBody other)
    {
        var list = IgnoreWith;
        if (list is null) return false;
        for (int i = 0; i < list.Count; i++)
            if (list[i] == other) return true;
        return false;
    }

    /// <summary>Moves the body to where its transform is now.</summary>
    public void PushTransform()
    {
        var rot = Transform.Rotation;
        var pos = Transform.Position;
        Body.Orientation = rot.ToJ();
        Body.Position = (pos + Vector3.Transform(ComLocal, rot)).ToJ();
        SyncedPosition = pos;
        SyncedRotation = rot;
    }

    public bool TransformMoved() => Transform.Position != SyncedPosition || Transform.Rotation != SyncedRotation;

    /// <summary>Places the transform where the body is now.</summary>
    public void PullTransform()
    {
        var rot = Body.Orientation.ToNumerics();
        var pos = Body.Position.ToNumerics() - Vector3.Transform(ComLocal, rot);
        if (!pos.IsFinite() || !float.IsFinite(rot.X + rot.Y + rot.Z + rot.W))
        {
            World.ReportBroken(this);
            return;
        }
        Transform.SetPositionAndRotation(pos, rot);
    }

    public void ReadBackTransform()
    {
        SyncedPosition = Transform.Position;
        SyncedRotation = Transform.Rotation;
    }

    /// <summary>Turns per-second drag into the library's per-step damping.</summary>
    public void ApplyDamping()
    {
        if (Rigidbody is not { } rb) return;
        float dt = Time.FixedDeltaTime;
        dampingStep = dt;
        Body.Damping = (Math.Clamp(rb.Drag * dt, 0f, 1f), Math.Clamp(rb.AngularDrag * dt, 0f, 1f));
    }

    public void RefreshDampingIfStepChanged()
    {
        if (dampingStep != Time.FixedDeltaTime) ApplyDamping();
    }

    public override string ToString() => $"{Owner} body";
}
