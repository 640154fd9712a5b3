using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Physics;

/// <summary>
/// Ray casts, capsule sweeps and overlap recovery against the world's shapes. The filters read the query's
/// settings from fields set just before each query, so no query allocates a closure.
/// </summary>
sealed class ShapeQueries
{
    const float Unbounded = 1e6f;
    readonly PhysicsWorld owner;
    readonly DynamicTree.RayCastFilterPre rayFilter;
    readonly DynamicTree.SweepCastFilterPre sweepFilter;
    readonly List<IDynamicTreeProxy> found = new();
    readonly List<IDynamicTreeProxy> passThrough = new();
    int rayMask;
    bool rayTriggers;
    PhysicsBody? mover;
    int moverLayer;
    bool skipStatic;

    public ShapeQueries(PhysicsWorld owner)
    {
        this.owner = owner;
        rayFilter = RayAccepts;
        sweepFilter = SolidFor;
    }

    static Collider? ColliderOf(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape s && s.RigidBody.Tag is PhysicsBody pb ? pb.ColliderOf(s) : null;

    bool RayAccepts(IDynamicTreeProxy proxy) =>
        ColliderOf(proxy) is { } c && (rayMask & (1 << c.SceneObject.Layer)) != 0 && (rayTriggers || !c.IsTrigger);

    /// <summary>Shapes that block the moving controller.</summary>
    bool SolidFor(IDynamicTreeProxy proxy)
    {
        if (ColliderOf(proxy) is not { } c || c.IsTrigger || c.body is not { } body || body == mover) return false;
        if (passThrough.Count > 0 && passThrough.Contains(proxy)) return false;
        if (skipStatic && body.Kind == BodyKind.Static) return false;
        return Physics.LayersCollide(moverLayer, c.SceneObject.Layer) && !(mover?.Ignores(body) ?? false);
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f || !origin.IsFinite() || maxDistance <= 0f) return false;
        var dir = Vector3.Normalize(direction);
        rayMask = layerMask;
        rayTriggers = hitTriggers;
        float max = float.IsFinite(maxDistance) ? maxDistance : Unbounded;
        if (!owner.Library.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), max, rayFilter, null, out var proxy, out var normal, out float lambda))
            return false;
        hit = new RaycastHit(ColliderOf(proxy!)!, origin + dir * lambda, normal.ToNumerics(), lambda);
        return true;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers)
    {
        if (direction.LengthSquared() < 1e-12f || !origin.IsFinite() || maxDistance <= 0f) return [];
        var dir = Vector3.Normalize(direction);
        rayMask = layerMask;
        rayTriggers = hitTriggers;
        float max = float.IsFinite(maxDistance) ? maxDistance : Unbounded;
        found.Clear();
        var o = origin.ToJ();
        var d = dir.ToJ();
        owner.Library.DynamicTree.Query(found, o, d);
        var hits = new List<RaycastHit>();
        foreach (var proxy in found)
        {
            if (!RayAccepts(proxy)) continue;
            var shape = (RigidBodyShape)proxy;
            if (!shape.RayCast(o, d, out var normal, out float lambda) || lambda > max || lambda < 0f) continue;
            hits.Add(new RaycastHit(ColliderOf(proxy)!, origin + dir * lambda, normal.ToNumerics(), lambda));
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits.ToArray();
    }

    /// <summary>Starts a controller's move: no shape is passed through yet.</summary>
    public void BeginMove() => passThrough.Clear();

    /// <summary>Lets the rest of this move pass a shape that was touched but not moved into.</summary>
    public void PassThrough(RigidBodyShape shape) => passThrough.Add(shape);

    /// <summary>
    /// Sweeps an upright capsule from <paramref name="center"/> along the unit <paramref name="direction"/>.
    /// The normal points from the obstacle toward the capsule.
    /// </summary>
    public bool SweepCapsule(PhysicsBody? self, int layer, float radius, float halfLength, Vector3 center, Vector3 direction,
        float maxDistance, out Collider collider, out RigidBodyShape shape, out Vector3 point, out Vector3 normal, out float distance)
    {
        mover = self;
        moverLayer = layer;
        collider = null!;
        shape = null!;
        point = normal = default;
        distance = 0f;
        var orientation = JQuaternion.Identity;
        if (!owner.Library.DynamicTree.SweepCastCapsule(radius, halfLength, orientation, center.ToJ(), direction.ToJ(), maxDistance,
                sweepFilter, null, out var proxy, out _, out var pointB, out var n, out float lambda))
            return false;
        collider = ColliderOf(proxy!)!;
        shape = (RigidBodyShape)proxy!;
        point = pointB.ToNumerics();
        distance = lambda;
        normal = -n.ToNumerics();
        if (normal.LengthSquared() < 0.25f)
        {
            // Touching or overlapping at the start: the sweep gives no normal. Take the direction from the
            // contact point to the capsule's core, or the penetration test's when the point lies on the core.
            var core = center + Directions.Up * Math.Clamp(point.Y - center.Y, -halfLength, halfLength);
            var away = core - point;
            normal = away.LengthSquared() > 1e-8f
                ? Vector3.Normalize(away)
                : PenetrationNormal(radius, halfLength, center, shape, -direction);
        }
        else normal = Vector3.Normalize(normal);
        return true;
    }

    Vector3 PenetrationNormal(float radius, float halfLength, Vector3 center, RigidBodyShape shape, Vector3 fallback)
    {
        var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
        var body = shape.RigidBody;
        if (NarrowPhase.MprEpa(capsule, shape, JQuaternion.Identity, body.Orientation, center.ToJ(), body.Position,
                out _, out _, out var n, out _, 0.02f) && n.LengthSquared() > 1e-8f)
            return -Vector3.Normalize(n.ToNumerics());
        return fallback;
    }

    /// <summary>
    /// Pushes an upright capsule out of the solid shapes it overlaps; returns the corrected centre. Static
    /// shapes can be left out when the capsule ended its last move clear of them (they have not moved).
    /// </summary>
    public Vector3 Depenetrate(PhysicsBody? self, int layer, float radius, float halfLength, Vector3 center, int iterations, bool againstStatic)
    {
        mover = self;
        moverLayer = layer;
        skipStatic = !againstStatic;
        var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
        var extent = new Vector3(radius, halfLength + radius, radius);
        for (int it = 0; it < iterations; it++)
        {
            bool moved = false;
            found.Clear();
            var box = new JBoundingBox((center - extent).ToJ(), (center + extent).ToJ());
            owner.Library.DynamicTree.Query(found, box);
            foreach (var proxy in found)
            {
                if (!SolidFor(proxy)) continue;
                var shape = (RigidBodyShape)proxy;
                var body = shape.RigidBody;
                if (!NarrowPhase.MprEpa(capsule, shape, JQuaternion.Identity, body.Orientation, center.ToJ(), body.Position,
                        out _, out _, out var n, out float depth, 0.02f)) continue;
                if (depth <= 1e-4f || n.LengthSquared() < 1e-8f) continue;
                center -= Vector3.Normalize(n.ToNumerics()) * depth;
                moved = true;
            }
            if (!moved) break;
        }
        skipStatic = false;
        return center;
    }
}
