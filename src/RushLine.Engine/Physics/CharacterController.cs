using System.Numerics;
using Jitter2.Collision.Shapes;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Physics;

/// <summary>
/// An upright capsule moved by code rather than by forces: <see cref="Move"/> sweeps it through the world
/// and slides it along whatever it meets; <see cref="SimpleMove"/> takes a velocity per second and adds
/// gravity itself. Each collider touched during a move is reported to the behaviours on this object that
/// implement <see cref="IControllerColliderHitHandler"/>. It is a collider to others; switching it off
/// (<c>Enabled = false</c>) takes it out of every collision and stops its moves.
/// </summary>
public sealed class CharacterController : Collider
{
    const int MaxSlides = 5;
    float height = 2f;
    float radius = 0.5f;
    [NonSerialized] float fallSpeed;
    [NonSerialized] bool mayOverlapStatic = true;
    [NonSerialized] Vector3 lastEnd;
    [NonSerialized] readonly ControllerColliderHit[] hits = new ControllerColliderHit[MaxSlides];

    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    /// <summary>Surfaces steeper than this many degrees are walls, not ground.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>The gap kept between the capsule and what it touches, so the next sweep starts clear.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>True when the last move ended standing on ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Metres per second actually travelled in the last move.</summary>
    public Vector3 Velocity { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    float HalfLength => MathF.Max(0f, height * 0.5f - radius);

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new CapsuleShape(Positive(radius, 1e-3f, this, nameof(Radius)), HalfLength * 2f);

    /// <summary>Moves at <paramref name="speed"/> metres per second across the ground (its Y is ignored) and falls under gravity.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        if (!IsActiveAndEnabled) return false;
        float dt = Time.DeltaTime;
        float g = Physics.Gravity.Y;
        if (IsGrounded) fallSpeed = 0f;
        fallSpeed += g * dt;
        Move(new Vector3(speed.X * dt, fallSpeed * dt, speed.Z * dt));
        if (IsGrounded) fallSpeed = 0f;
        return IsGrounded;
    }

    /// <summary>Moves by <paramref name="motion"/> metres, sliding along what it meets.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled || !motion.IsFinite()) return CollisionFlags.None;
        var queries = PhysicsWorld.Current.Queries;
        var t = Transform;
        var start = t.Position;
        var offset = Vector3.Transform(Center, t.Rotation);
        var center = start + offset;
        float r = MathF.Max(radius, 1e-3f), half = HalfLength, skin = MathF.Max(SkinWidth, 1e-4f);
        int layer = SceneObject.Layer;
        float groundCos = MathF.Cos(SlopeLimit * MathF.PI / 180f);
        var flags = CollisionFlags.None;
        int hitCount = 0;

        queries.BeginMove();
        // Kept a skin away from every surface, a move along a surface does not catch on it.
        center = queries.Depenetrate(body, layer, r + skin, half, center, 3, againstStatic: mayOverlapStatic || t.Position != lastEnd);
        mayOverlapStatic = false;
        var remaining = motion;
        for (int i = 0; i < MaxSlides * 2 && hitCount < MaxSlides && remaining.LengthSquared() > 1e-10f; i++)
        {
            float length = remaining.Length();
            var dir = remaining / length;
            if (!queries.SweepCapsule(body, layer, r, half, center, dir, length + skin, out var other, out var shape, out var point, out var normal, out float distance))
            {
                center += remaining;
                break;
            }
            if (Vector3.Dot(dir, normal) > -1e-3f)
            {
                // Touching it but moving along or away from it: it does not stand in the way.
                queries.PassThrough(shape);
                continue;
            }
            if (distance <= 0f) mayOverlapStatic = true;
            float travel = Math.Clamp(distance - skin, 0f, length);
            center += dir * travel;
            if (normal.Y >= groundCos) flags |= CollisionFlags.Below;
            else if (normal.Y <= -groundCos) flags |= CollisionFlags.Above;
            else flags |= CollisionFlags.Sides;
            hits[hitCount++] = new ControllerColliderHit(this, other, point, normal, dir, travel);
            remaining -= dir * travel;
            float into = Vector3.Dot(remaining, normal);
            if (into < 0f) remaining -= normal * into;
        }

        // Standing within the skin of the ground counts as standing on it: grounded, and touched.
        queries.BeginMove();
        if ((flags & CollisionFlags.Below) == 0 && motion.Y <= 0f && hitCount < MaxSlides
            && queries.SweepCapsule(body, layer, r, half, center, -Directions.Up, skin * 2f, out var ground, out _, out var groundPoint, out var below, out _)
            && below.Y >= groundCos)
        {
            flags |= CollisionFlags.Below;
            hits[hitCount++] = new ControllerColliderHit(this, ground, groundPoint, below, -Directions.Up, 0f);
        }

        var end = center - offset;
        t.Position = end;
        lastEnd = t.Position;
        float dt = Time.DeltaTime;
        Velocity = dt > 0f ? (end - start) / dt : Vector3.Zero;
        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        body?.PushTransform();

        for (int i = 0; i < hitCount; i++) PhysicsCallbacks.ControllerHit(this, hits[i]);
        return flags;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        IsGrounded = false;
        fallSpeed = 0f;
        mayOverlapStatic = true;
    }
}
