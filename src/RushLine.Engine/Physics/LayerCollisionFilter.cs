using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace RushLine.Engine.Physics;

/// <summary>
/// Decides which pairs of shapes may touch: only where a dynamic body takes part, never with a trigger
/// volume (those are tracked apart), only between layers that collide, never between jointed ragdoll parts.
/// </summary>
sealed class LayerCollisionFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return false;
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        if (bodyA == bodyB) return false;
        if (bodyA.MotionType != MotionType.Dynamic && bodyB.MotionType != MotionType.Dynamic) return false;
        if (bodyA.Tag is not PhysicsBody pa || bodyB.Tag is not PhysicsBody pb) return false;
        var ca = pa.ColliderOf(a);
        var cb = pb.ColliderOf(b);
        if (ca is null || cb is null || ca.IsTrigger || cb.IsTrigger) return false;
        if (!Physics.LayersCollide(ca.SceneObject.Layer, cb.SceneObject.Layer)) return false;
        return !pa.Ignores(pb);
    }
}
