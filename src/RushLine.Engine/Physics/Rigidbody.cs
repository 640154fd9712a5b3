using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using RushLine.Engine.Core;

namespace RushLine.Engine.Physics;

/// <summary>
/// Puts its object under the physics: the colliders on it and below it (up to another rigid body) make one
/// body. A dynamic body writes its transform after each physics step; a kinematic one follows its transform.
/// Values set while the object is not live are kept and applied when it goes live.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    float mass = 1f;
    bool isKinematic;
    bool useGravity = true;
    float drag;
    float angularDrag = 0.05f;
    bool continuousCollision;
    Vector3? centerOfMass;
    [NonSerialized] Vector3 pendingVelocity, pendingAngularVelocity;
    [NonSerialized] internal PhysicsBody? body;

    /// <summary>Kilograms; must be positive.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f) throw new ArgumentOutOfRangeException(nameof(Mass), value, $"{this}: a mass must be positive");
            mass = value;
            if (body is not null) body.World.Rebuild(body);
        }
    }

    /// <summary>A kinematic body follows its transform and pushes dynamic ones; forces do not move it.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            body?.World.MotionChanged(body);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (body is not null) body.Body.AffectedByGravity = value;
        }
    }

    /// <summary>Linear velocity loss per second (0 keeps a thrown ball on its ballistic arc).</summary>
    public float Drag
    {
        get => drag;
        set { drag = MathF.Max(0f, value); body?.ApplyDamping(); }
    }

    /// <summary>Angular velocity loss per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = MathF.Max(0f, value); body?.ApplyDamping(); }
    }

    /// <summary>Sweeps fast bodies between steps so they do not pass through thin colliders.</summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set
        {
            continuousCollision = value;
            if (body is not null) body.Body.EnableCcd = value;
        }
    }

    /// <summary>In the object's local space; computed from the solid colliders until set.</summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass ?? body?.ComLocal ?? Vector3.Zero;
        set
        {
            centerOfMass = value;
            if (body is not null) body.World.Rebuild(body);
        }
    }

    /// <summary>Goes back to the centre of mass computed from the colliders.</summary>
    public void ResetCenterOfMass()
    {
        centerOfMass = null;
        if (body is not null) body.World.Rebuild(body);
    }

    internal Vector3? CenterOfMassOverride => centerOfMass;

    public Vector3 WorldCenterOfMass => body is not null ? body.Body.Position.ToNumerics() : Transform.TransformPoint(CenterOfMass);

    /// <summary>Metres per second of the centre of mass.</summary>
    public Vector3 Velocity
    {
        get => body is not null ? body.Body.Velocity.ToNumerics() : pendingVelocity;
        set
        {
            if (body is null) { pendingVelocity = value; return; }
            if (body.Body.MotionType != MotionType.Dynamic) return;
            body.Body.Velocity = value.ToJ();
            body.Body.SetActivationState(true);
        }
    }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => body is not null ? body.Body.AngularVelocity.ToNumerics() : pendingAngularVelocity;
        set
        {
            if (body is null) { pendingAngularVelocity = value; return; }
            if (body.Body.MotionType != MotionType.Dynamic) return;
            body.Body.AngularVelocity = value.ToJ();
            body.Body.SetActivationState(true);
        }
    }

    /// <summary>True while the body rests and the physics skips it; a push or a change of velocity wakes it.</summary>
    public bool IsSleeping => body is not null && !body.Body.IsActive;

    public void WakeUp() => body?.Body.SetActivationState(true);

    /// <summary>
    /// Pushes the body at its centre of mass. Force and acceleration act over one fixed step; impulse and
    /// velocity change act at once. Kinematic bodies and bodies not in the physics ignore it.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!CanPush(force)) return;
        var b = body!.Body;
        Vector3 dv = mode switch
        {
            ForceMode.Force => force / mass * Time.FixedDeltaTime,
            ForceMode.Acceleration => force * Time.FixedDeltaTime,
            ForceMode.Impulse => force / mass,
            _ => force,
        };
        b.Velocity = (b.Velocity.ToNumerics() + dv).ToJ();
        b.SetActivationState(true);
    }

    /// <summary>Turns the body; torque in newton-metres (impulse: newton-metre-seconds; velocity change: radians per second).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!CanPush(torque)) return;
        var b = body!.Body;
        Vector3 dw = mode switch
        {
            ForceMode.Force => WorldInverseInertia(torque) * Time.FixedDeltaTime,
            ForceMode.Acceleration => torque * Time.FixedDeltaTime,
            ForceMode.Impulse => WorldInverseInertia(torque),
            _ => torque,
        };
        b.AngularVelocity = (b.AngularVelocity.ToNumerics() + dw).ToJ();
        b.SetActivationState(true);
    }

    /// <summary>A push at a world point: the part off the centre of mass also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!CanPush(force)) return;
        AddForce(force, mode);
        var torque = Vector3.Cross(position - WorldCenterOfMass, force);
        AddTorque(mode == ForceMode.VelocityChange || mode == ForceMode.Acceleration ? torque / mass : torque,
            mode == ForceMode.VelocityChange ? ForceMode.Impulse : mode == ForceMode.Acceleration ? ForceMode.Force : mode);
    }

    /// <summary>Places the body; for a kinematic body the same as moving its transform.</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    bool CanPush(Vector3 v)
    {
        if (body is null || body.Body.MotionType != MotionType.Dynamic) return false;
        if (v.IsFinite()) return true;
        Diagnostics.Log.Error($"{this}: ignored a push that is not a number ({v})");
        return false;
    }

    Vector3 WorldInverseInertia(Vector3 v)
    {
        var j = v.ToJ();
        var inv = body!.Body.Data.InverseInertiaWorld;
        return JVector.Transform(j, inv).ToNumerics();
    }

    internal void TakePending(out Vector3 velocity, out Vector3 angularVelocity)
    {
        velocity = pendingVelocity;
        angularVelocity = pendingAngularVelocity;
        pendingVelocity = pendingAngularVelocity = Vector3.Zero;
    }

    protected internal override void OnEnable() => PhysicsWorld.Current.AddRigidbody(this);

    protected internal override void OnDisable()
    {
        if (body is not null) body.World.RemoveRigidbody(this);
    }
}
