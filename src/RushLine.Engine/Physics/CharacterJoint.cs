using System.Numerics;
using Jitter2.Dynamics.Constraints;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Physics;

/// <summary>
/// A ragdoll joint: joins this object's rigid body to <see cref="ConnectedBody"/> (the parent part) at a
/// ball socket, keeps the part's <see cref="Axis"/> within a cone of <see cref="SwingLimit"/> degrees of the
/// pose it was made in, and limits its twist about that axis. Jointed parts never collide with each other.
/// The limits act only while a part is dynamic.
/// </summary>
public sealed class CharacterJoint : Behaviour
{
    [NonSerialized] BallSocket? socket;
    [NonSerialized] ConeLimit? cone;
    [NonSerialized] TwistAngle? twist;
    [NonSerialized] internal PhysicsBody? BodyA, BodyB;

    /// <summary>The parent part; the joint waits until both parts are in the physics.</summary>
    public Rigidbody? ConnectedBody { get; set; }

    /// <summary>The pivot in this object's local space.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>The part's own direction (local), along the bone: the cone's axis and the twist axis.</summary>
    public Vector3 Axis { get; set; } = Directions.Up;

    /// <summary>Degrees the axis may swing away from its rest direction, 1..179.</summary>
    public float SwingLimit { get; set; } = 40f;

    public float LowTwistLimit { get; set; } = -20f;

    public float HighTwistLimit { get; set; } = 20f;

    /// <summary>Let the two parts collide with each other (off for ragdolls).</summary>
    public bool EnableCollision { get; set; }

    internal bool Built => socket is not null;

    protected internal override void OnEnable() => PhysicsWorld.Current.AddJoint(this);

    protected internal override void OnDisable() => PhysicsWorld.Existing?.RemoveJoint(this);

    internal void TryBuild(PhysicsWorld world)
    {
        var own = GetComponent<Rigidbody>()?.body;
        var other = ConnectedBody.IsAlive() ? ConnectedBody.body : null;
        if (own is null || other is null || own == other || own.World != world || other.World != world) return;
        var library = world.Library;
        var anchor = Transform.TransformPoint(Anchor).ToJ();
        var axisWorld = Transform.TransformDirection(Axis.LengthSquared() > 1e-12f ? Vector3.Normalize(Axis) : Directions.Up);
        var axis = Vector3.Normalize(axisWorld).ToJ();

        socket = library.CreateConstraint<BallSocket>(other.Body, own.Body);
        socket.Initialize(anchor);
        cone = library.CreateConstraint<ConeLimit>(other.Body, own.Body);
        cone.Initialize(axis, AngularLimit.FromDegree(0f, Math.Clamp(SwingLimit, 1f, 179f)));
        twist = library.CreateConstraint<TwistAngle>(other.Body, own.Body);
        float low = Math.Clamp(MathF.Min(LowTwistLimit, HighTwistLimit), -179f, 179f);
        float high = Math.Clamp(MathF.Max(LowTwistLimit, HighTwistLimit), -179f, 179f);
        twist.Initialize(axis, axis, AngularLimit.FromDegree(low, high));
        BodyA = other;
        BodyB = own;
        if (!EnableCollision) PhysicsWorld.IgnorePair(other, own);
    }

    internal void Release(PhysicsWorld world)
    {
        var library = world.Library;
        if (!library.IsDisposed)
        {
            if (socket is { IsValid: true }) library.Remove(socket);
            if (cone is { IsValid: true }) library.Remove(cone);
            if (twist is { IsValid: true }) library.Remove(twist);
        }
        if (BodyA is not null && BodyB is not null && !EnableCollision) PhysicsWorld.UnignorePair(BodyA, BodyB);
        Forget();
    }

    internal void Forget()
    {
        socket = null;
        cone = null;
        twist = null;
        BodyA = BodyB = null;
    }
}
