/*
 * Ties rigid bodies, colliders and joints to bodies of the Jitter library and advances them in
 * fixed order. Components register through the Add and Remove methods, which decide which body a
 * collider belongs to and have Build remake that body's shapes, mass and surface. Step then pushes
 * changed transforms into the library, runs it, writes dynamic poses back and only afterwards
 * delivers trigger and contact callbacks. A component's body field, a collider's shape field and
 * the lists here describe the same links, so they must change together. Unload throws the whole
 * world away and registers the surviving components with a fresh one.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;

namespace RushLine.Engine.Physics;

/// <summary>
/// The simulation of the playing scenes: one physics-library world, the bodies made from our components,
/// and the step that keeps bodies and transforms in line and delivers contact and trigger callbacks. It is
/// made on first use and dropped when a scene unloads (bodies of objects kept across loads move to the next).
/// Stepped single-threaded, so the same scene and inputs always give the same motion.
/// </summary>
sealed class PhysicsWorld : IDisposable
{
    readonly World world;
    readonly List<PhysicsBody> bodies = new();
    /// <summary>
    /// Rigid bodies only, in ascending Depth, so that StepOnce writes shallower transforms before
    /// deeper ones.
    /// </summary>
    readonly List<PhysicsBody> rigidByDepth = new();
    readonly List<CharacterJoint> joints = new();
    /// <summary>
    /// Filled by ReportBroken, then handled and emptied by ResetBroken within StepOnce.
    /// </summary>
    readonly List<PhysicsBody> broken = new();

    PhysicsWorld()
    {
        world = new World
        {
            Gravity = Physics.Gravity.ToJ(),
            SubstepCount = 2,
            SolveMode = SolveMode.Deterministic,
            BroadPhaseFilter = new LayerCollisionFilter(),
        };
        Contacts = new ContactQueue(this);
        Triggers = new TriggerTracker(this);
        Queries = new ShapeQueries(this);
    }

    public static PhysicsWorld Current => EngineState.Current.Physics.World ??= new PhysicsWorld();

    /// <summary>
    /// Unlike Current, this gives null when there is no world and does not make one.
    /// </summary>
    public static PhysicsWorld? Existing => EngineState.Current.Physics.World;

    public World Library => world;
    public ContactQueue Contacts { get; }
    public TriggerTracker Triggers { get; }
    public ShapeQueries Queries { get; }
    public IReadOnlyList<PhysicsBody> Bodies => bodies;

    public void SetGravity(Vector3 g) => world.Gravity = g.ToJ();

    // ---- registration -------------------------------------------------------------------------------

    public void AddRigidbody(Rigidbody rb)
    {
        if (rb.body is not null) return;
        var pb = NewBody(BodyKind.Rigid, rb);
        rb.body = pb;
        pb.Body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        pb.Body.AffectedByGravity = rb.UseGravity;
        pb.Body.EnableCcd = rb.ContinuousCollision;
        pb.ApplyDamping();
        pb.Body.BeginCollide += Contacts.HandlerFor(pb);
        InsertByDepth(pb);

        // Colliders already live below this body leave their static or outer body for this one.
        foreach (var c in rb.GetComponentsInChildren<Collider>())
        {
            // A controller keeps the body of its own that AddCollider gives it, even below a rigid
            // body.
            if (c is CharacterController || !c.IsActiveAndEnabled || c.body == pb) continue;
            if (OwningRigidbody(c) != rb) continue;
            // Detaching first removes the collider's old static body, or rebuilds the outer rigid
            // body without it, so one collider does not sit in two bodies.
            if (c.body is not null) Detach(c);
            pb.Colliders.Add(c);
            c.body = pb;
        }
        Build(pb);
        // Taking the pending velocities also zeroes them, so a kinematic body uses them up without
        // applying them. They are set after Build, once mass and pose are in place.
        rb.TakePending(out var v, out var w);
        if (pb.IsDynamic)
        {
            if (v != Vector3.Zero) pb.Body.Velocity = v.ToJ();
            if (w != Vector3.Zero) pb.Body.AngularVelocity = w.ToJ();
        }
        // A joint added earlier may have been waiting for this body.
        TryBuildJoints();
    }

    /// <summary>
    /// Copies the colliders first, then takes the body away, then registers them again. The body
    /// fields must be null by that point: AddCollider skips a collider that still has a body, and
    /// would attach it to this one if the rigid body still pointed to it.
    /// </summary>
    public void RemoveRigidbody(Rigidbody rb)
    {
        if (rb.body is not { } pb) return;
        var former = pb.Colliders.ToArray();
        RemoveBody(pb);
        rb.body = null;
        // Colliders that stay live go to an outer rigid body or become static.
        foreach (var c in former)
            if (c.IsActiveAndEnabled && c.SceneObject.IsLive && !c.destroyRequested) AddCollider(c);
    }

    /// <summary>
    /// Picks one of three homes: a controller gets a kinematic body of its own, a collider under a
    /// registered rigid body joins that one, and any other gets a static body to itself.
    /// </summary>
    public void AddCollider(Collider c)
    {
        if (c.body is not null) return;
        if (c is CharacterController cc)
        {
            var own = NewBody(BodyKind.Controller, cc);
            own.Body.MotionType = MotionType.Kinematic;
            own.Body.AffectedByGravity = false;
            own.Colliders.Add(cc);
            cc.body = own;
            Build(own);
            return;
        }
        var rb = OwningRigidbody(c);
        // An enabled rigid body that has not registered yet has no body, so the collider becomes
        // static for now; AddRigidbody takes it over later.
        if (rb?.body is { } target)
        {
            target.Colliders.Add(c);
            c.body = target;
            Build(target);
            return;
        }
        var lone = NewBody(BodyKind.Static, c);
        lone.Body.MotionType = MotionType.Static;
        lone.Colliders.Add(c);
        c.body = lone;
        Build(lone);
    }

    /// <summary>
    /// A rigid body outlives the loss of a collider and is rebuilt; a static or controller body
    /// exists for its one collider and goes with it.
    /// </summary>
    public void RemoveCollider(Collider c)
    {
        if (c.body is not { } pb) return;
        if (pb.Kind == BodyKind.Rigid) Detach(c);
        else
        {
            RemoveBody(pb);
            c.body = null;
            c.shape = null;
        }
    }

    /// <summary>
    /// The collider must have a body. Its fields are cleared before the rebuild, which then sees
    /// only the colliders that remain.
    /// </summary>
    void Detach(Collider c)
    {
        var pb = c.body!;
        pb.Colliders.Remove(c);
        c.body = null;
        c.shape = null;
        Triggers.Forget(c);
        if (pb.Kind != BodyKind.Rigid) RemoveBody(pb);
        else Build(pb);
    }

    /// <summary>
    /// Walks from the collider's own object upward, so the nearest enabled rigid body wins; a
    /// disabled one is passed over and the search goes on to its parents.
    /// </summary>
    static Rigidbody? OwningRigidbody(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var rb = t.SceneObject.GetComponent<Rigidbody>();
            if (rb is not null && rb.IsActiveAndEnabled) return rb;
        }
        return null;
    }

    PhysicsBody NewBody(BodyKind kind, Component owner)
    {
        var pb = new PhysicsBody(this, world.CreateRigidBody(), kind, owner);
        bodies.Add(pb);
        return pb;
    }

    /// <summary>
    /// Insertion from the back keeps equal depths in order of arrival: adding depth 1 to 0, 1, 1, 3
    /// steps past the 3 and inserts at index 3. Depth is compared only here, at insertion.
    /// </summary>
    void InsertByDepth(PhysicsBody pb)
    {
        int i = rigidByDepth.Count;
        while (i > 0 && rigidByDepth[i - 1].Depth > pb.Depth) i--;
        rigidByDepth.Insert(i, pb);
    }

    /// <summary>
    /// Cuts the links to the body before the library body goes: tracked triggers, built joints,
    /// ignore lists and collider fields. Released joints stay in the list, where TryBuildJoints can
    /// pick them up again. The owner's own body field is left to the caller if it is a rigid body.
    /// </summary>
    void RemoveBody(PhysicsBody pb)
    {
        foreach (var part in pb.Parts) Triggers.Forget(part.Collider);
        for (int i = joints.Count - 1; i >= 0; i--)
            if (joints[i].Built && (joints[i].BodyA == pb || joints[i].BodyB == pb)) joints[i].Release(this);
        foreach (var other in bodies) other.IgnoreWith?.Remove(pb);
        foreach (var c in pb.Colliders)
        {
            if (c.body == pb) { c.body = null; c.shape = null; }
        }
        bodies.Remove(pb);
        rigidByDepth.Remove(pb);
        if (!world.IsDisposed) world.Remove(pb.Body);
    }

    /// <summary>
    /// Does nothing for a body that has already left this world.
    /// </summary>
    public void Rebuild(PhysicsBody pb)
    {
        if (bodies.Contains(pb)) Build(pb);
    }

    /// <summary>
    /// Switches a registered rigid body between kinematic and dynamic without remaking its shapes;
    /// either way it ends with zero velocity.
    /// </summary>
    public void MotionChanged(PhysicsBody pb)
    {
        if (pb.Rigidbody is not { } rb) return;
        if (rb.IsKinematic)
        {
            pb.Body.MotionType = MotionType.Kinematic;
            pb.Body.Velocity = JVector.Zero;
            pb.Body.AngularVelocity = JVector.Zero;
        }
        else
        {
            // A kinematic body was posed by its transform; it starts from there, at rest.
            pb.PushTransform();
            pb.Body.MotionType = MotionType.Dynamic;
            pb.Body.Velocity = JVector.Zero;
            pb.Body.AngularVelocity = JVector.Zero;
            pb.Body.SetActivationState(true);
        }
    }

    /// <summary>Makes the body's shapes, mass, surface and pose from its colliders and transform.</summary>
    void Build(PhysicsBody pb)
    {
        var body = pb.Body;
        foreach (var part in pb.Parts)
        {
            part.Collider.shape = null;
            Triggers.Forget(part.Collider);
        }
        pb.Parts.Clear();
        // Preserve leaves mass and inertia alone while shapes come and go; for a rigid body they
        // are set once, near the end.
        if (body.Shapes.Count > 0) body.ClearShapes(MassInertiaUpdateMode.Preserve);

        var frame = pb.Transform;
        var origin = frame.Position;
        var inverse = Quaternion.Inverse(frame.Rotation);
        int n = pb.Colliders.Count;
        Span<Vector3> positions = n <= 16 ? stackalloc Vector3[n] : new Vector3[n];
        var rotations = new Quaternion[n];
        var shapes = new RigidBodyShape[n];
        Vector3 weighted = Vector3.Zero;
        float volume = 0f;
        for (int i = 0; i < n; i++)
        {
            var c = pb.Colliders[i];
            var t = c.Transform;
            shapes[i] = c.CreateShape(t.LossyScale);
            // The offset is taken in world units and only the body's rotation is undone, so scale
            // stays in it. With an unrotated body at (5, 0, 0) and a collider centre at world (7,
            // 0, 0), the position is (2, 0, 0).
            positions[i] = Vector3.Transform(t.TransformPoint(c.Center) - origin, inverse);
            rotations[i] = Quaternion.Normalize(inverse * t.Rotation * c.ShapeRotation);
            if (!c.IsTrigger)
            {
                // The mass computed for the bare shape serves as its volume and as its weight in
                // the average; triggers add nothing.
                shapes[i].CalculateMassInertia(out _, out _, out float m);
                weighted += positions[i] * m;
                volume += m;
            }
        }

        var com = Vector3.Zero;
        // Volumes 1 at x = 0 and 3 at x = 4 give a centre at x = 12 / 4 = 3. An override replaces
        // the average, and static and controller bodies keep zero.
        if (pb.Kind == BodyKind.Rigid)
            com = pb.Rigidbody!.CenterOfMassOverride ?? (volume > 0f ? weighted / volume : Vector3.Zero);
        pb.ComLocal = com;

        JSymmetricMatrix inertia = JSymmetricMatrix.Zero;
        float friction = 0f, restitution = 0f;
        bool solid = false;
        for (int i = 0; i < n; i++)
        {
            var c = pb.Colliders[i];
            var offset = positions[i] - com;
            // A shape within a millionth of a unit of the centre and practically unrotated needs
            // no wrapper. W is compared by magnitude because q and -q are the same rotation.
            bool plain = offset.LengthSquared() < 1e-12f && MathF.Abs(rotations[i].W) > 0.999999f;
            RigidBodyShape shape = plain ? shapes[i] : new TransformedShape(shapes[i], offset.ToJ(), rotations[i].ToJMatrix());
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            pb.Parts.Add(new BodyPart(c, shape));
            c.shape = shape;
            if (c.IsTrigger)
            {
                Triggers.Track(c);
                continue;
            }
            solid = true;
            // Measured on the placed shape, so the inertia is about the centre of mass and
            // includes the shape's offset; the sums can therefore simply be added.
            shape.CalculateMassInertia(out var it, out _, out _);
            inertia = JSymmetricMatrix.Add(inertia, it);
            friction = MathF.Max(friction, c.Material.DynamicFriction);
            restitution = MathF.Max(restitution, c.Material.Bounciness);
        }
        if (!solid)
        {
            friction = PhysicsMaterial.Default.DynamicFriction;
            restitution = PhysicsMaterial.Default.Bounciness;
        }
        body.Friction = friction;
        body.Restitution = restitution;

        if (pb.Kind == BodyKind.Rigid)
        {
            float mass = pb.Rigidbody!.Mass;
            // The summed inertia belongs to a body whose mass equals its volume, so it is scaled
            // to the wanted mass: volume 2 and mass 10 multiply it by 5. Without a solid shape, or
            // with a nearly singular inertia, only the mass is handed over.
            if (solid && volume > 0f && inertia.Determinant() > 1e-20f) body.SetMassInertia(JSymmetricMatrix.Multiply(inertia, mass / volume), mass, false);
            else body.SetMassInertia(mass);
        }
        // Must follow the new ComLocal, because the library body's position is the centre of mass,
        // not the object's origin.
        pb.PushTransform();
    }

    /// <summary>
    /// Refreshes friction and bounciness from the solid parts without rebuilding shapes or mass.
    /// </summary>
    public void MaterialChanged(PhysicsBody pb)
    {
        float friction = 0f, restitution = 0f;
        foreach (var part in pb.Parts)
        {
            if (part.Collider.IsTrigger) continue;
            friction = MathF.Max(friction, part.Collider.Material.DynamicFriction);
            restitution = MathF.Max(restitution, part.Collider.Material.Bounciness);
        }
        pb.Body.Friction = friction;
        pb.Body.Restitution = restitution;
        // Contacts already touching keep the values they were made with; give them the new surface too.
        foreach (var arbiter in pb.Body.Contacts)
        {
            // This body can be on either side of the contact. The larger value wins, so 0.2 here
            // against 0.6 there gives 0.6.
            var other = arbiter.Body1 == pb.Body ? arbiter.Body2 : arbiter.Body1;
            ref var data = ref arbiter.Handle.Data;
            data.Friction = MathF.Max(friction, other.Friction);
            data.Restitution = MathF.Max(restitution, other.Restitution);
        }
    }

    // ---- joints ---------------------------------------------------------------------------------------

    public void AddJoint(CharacterJoint joint)
    {
        if (!joints.Contains(joint)) joints.Add(joint);
        TryBuildJoints();
    }

    public void RemoveJoint(CharacterJoint joint)
    {
        if (joint.Built) joint.Release(this);
        joints.Remove(joint);
    }

    /// <summary>
    /// Runs when a joint or rigid body is added and at the start of each step, so joints and their
    /// bodies may arrive in either order.
    /// </summary>
    void TryBuildJoints()
    {
        for (int i = 0; i < joints.Count; i++)
            if (!joints[i].Built) joints[i].TryBuild(this);
    }

    /// <summary>
    /// Repeated calls add repeated entries, and UnignorePair removes one per call, so the two must
    /// be balanced.
    /// </summary>
    public static void IgnorePair(PhysicsBody a, PhysicsBody b)
    {
        (a.IgnoreWith ??= new List<PhysicsBody>(2)).Add(b);
        (b.IgnoreWith ??= new List<PhysicsBody>(2)).Add(a);
    }

    public static void UnignorePair(PhysicsBody a, PhysicsBody b)
    {
        a.IgnoreWith?.Remove(b);
        b.IgnoreWith?.Remove(a);
    }

    // ---- stepping -------------------------------------------------------------------------------------

    public void PushMovedTransforms()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var pb = bodies[i];
            if (pb.TransformMoved()) pb.PushTransform();
        }
    }

    /// <summary>Stopwatch ticks spent in this world's steps, for the benchmarks' share of physics in a frame.</summary>
    internal long StepTicks { get; private set; }

    public void Step(float dt)
    {
        if (dt <= 0f) return;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        try { StepOnce(dt); }
        finally { StepTicks += System.Diagnostics.Stopwatch.GetTimestamp() - start; }
    }

    void StepOnce(float dt)
    {
        TryBuildJoints();
        for (int i = 0; i < bodies.Count; i++)
        {
            var pb = bodies[i];
            if (pb.TransformMoved()) pb.PushTransform();
            pb.RefreshDampingIfStepChanged();
        }

        // Two substeps keep jointed ragdolls and flying bodies steady; with nothing dynamic awake (the
        // controllers are kinematic) one does the same work at half the price.
        int substeps = AnyDynamicAwake() ? 2 : 1;
        if (world.SubstepCount != substeps) world.SubstepCount = substeps;
        world.Step(dt, false);

        // Parents come before children, since writing a parent's transform also moves the objects
        // below it. The read-back waits for a second loop, when all poses have been written.
        for (int i = 0; i < rigidByDepth.Count; i++)
        {
            var pb = rigidByDepth[i];
            if (pb.IsDynamic && pb.Body.IsActive) pb.PullTransform();
        }
        for (int i = 0; i < rigidByDepth.Count; i++) rigidByDepth[i].ReadBackTransform();
        // Needs the contacts of the step just solved; the braked spin takes effect in the next
        // one.
        RollingResistance.Apply(rigidByDepth, dt, Physics.Gravity.Length());
        ResetBroken();

        // Callbacks run last, after poses are written and broken bodies reset, so they see the
        // finished step.
        Triggers.Step();
        Contacts.Deliver();
    }

    /// <summary>
    /// Kinematic bodies do not count, and a sleeping dynamic body does not either.
    /// </summary>
    bool AnyDynamicAwake()
    {
        for (int i = 0; i < rigidByDepth.Count; i++)
            if (rigidByDepth[i].IsDynamic && rigidByDepth[i].Body.IsActive) return true;
        return false;
    }

    public void ReportBroken(PhysicsBody pb)
    {
        if (!broken.Contains(pb)) broken.Add(pb);
    }

    void ResetBroken()
    {
        // A body whose numbers blew up goes back to its last good pose, at rest, instead of spreading NaN.
        foreach (var pb in broken)
        {
            Log.Error($"{pb}: the simulation produced a value that is not a number; the body was put back at rest");
            pb.Body.Velocity = JVector.Zero;
            pb.Body.AngularVelocity = JVector.Zero;
            pb.PushTransform();
        }
        broken.Clear();
    }

    // ---- scene changes --------------------------------------------------------------------------------

    internal void Unload(Scene scene)
    {
        // Survivors are gathered before any link is cut, since the lists are emptied by Dispose.
        var keepRigid = new List<Rigidbody>();
        var keepColliders = new List<Collider>();
        var keepJoints = new List<CharacterJoint>();
        foreach (var pb in bodies)
        {
            if (pb.Owner.SceneObject.Scene == scene || !pb.Owner.SceneObject.IsLive) continue;
            if (pb.Owner is Rigidbody rb) keepRigid.Add(rb);
            keepColliders.AddRange(pb.Colliders);
        }
        foreach (var j in joints)
            if (j.SceneObject.Scene != scene && j.SceneObject.IsLive) keepJoints.Add(j);
        foreach (var pb in bodies)
        {
            // Dispose does not touch the components, so their fields are cleared here; otherwise
            // the next world would skip them as already registered.
            if (pb.Owner is Rigidbody rb) rb.body = null;
            foreach (var c in pb.Colliders) { c.body = null; c.shape = null; }
        }
        foreach (var j in joints) j.Forget();
        Dispose();
        // Without this, Current below would hand back the disposed world.
        if (EngineState.Current.Physics.World == this) EngineState.Current.Physics.World = null;
        if (keepRigid.Count == 0 && keepColliders.Count == 0) return;
        var next = Current;
        // Rigid bodies go first and claim the live colliders below them; AddCollider then skips
        // those and places the rest. Joints come last, when their bodies can exist.
        foreach (var rb in keepRigid) next.AddRigidbody(rb);
        foreach (var c in keepColliders) next.AddCollider(c);
        foreach (var j in keepJoints) next.AddJoint(j);
    }

    /// <summary>
    /// Empties the lists and frees the library world but leaves component fields alone; Unload
    /// clears those before calling it.
    /// </summary>
    public void Dispose()
    {
        bodies.Clear();
        rigidByDepth.Clear();
        joints.Clear();
        Triggers.Clear();
        Contacts.Clear();
        world.Dispose();
    }
}
