using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace RushLine.Engine.Physics;

/// <summary>
/// Finds, after each step, the solid colliders overlapping each trigger volume and compares with the step
/// before: new pairs enter, kept pairs stay, lost pairs exit. A collider that is switched off simply stops
/// overlapping, so the side still live hears an exit. Pairs of two static colliders never count. Lists
/// rather than hash sets keep the order of callbacks the same from run to run.
/// </summary>
sealed class TriggerTracker(PhysicsWorld owner)
{
    readonly List<Collider> triggers = new();
    readonly List<IDynamicTreeProxy> candidates = new();
    List<TriggerPair> previous = new();
    List<TriggerPair> current = new();

    public void Track(Collider trigger)
    {
        if (!triggers.Contains(trigger)) triggers.Add(trigger);
    }

    public void Forget(Collider collider) => triggers.Remove(collider);

    public void Step()
    {
        current.Clear();
        var tree = owner.Library.DynamicTree;
        for (int i = 0; i < triggers.Count; i++)
        {
            var trigger = triggers[i];
            if (trigger.shape is not { } shape || trigger.body is not { } body) continue;
            candidates.Clear();
            var box = shape.WorldBoundingBox;
            tree.Query(candidates, box);
            for (int k = 0; k < candidates.Count; k++)
            {
                if (candidates[k] is not RigidBodyShape other || other.RigidBody.Tag is not PhysicsBody otherBody) continue;
                if (otherBody == body || (body.Kind == BodyKind.Static && otherBody.Kind == BodyKind.Static)) continue;
                var collider = otherBody.ColliderOf(other);
                if (collider is null || collider.IsTrigger) continue;
                if (!Physics.LayersCollide(trigger.SceneObject.Layer, collider.SceneObject.Layer)) continue;
                var a = shape.RigidBody;
                var b = other.RigidBody;
                if (!NarrowPhase.Overlap(shape, other, a.Orientation, b.Orientation, a.Position, b.Position)) continue;
                var pair = new TriggerPair(trigger, collider);
                if (!current.Contains(pair)) current.Add(pair);
            }
        }

        for (int i = 0; i < current.Count; i++)
        {
            var pair = current[i];
            if (previous.Contains(pair))
            {
                PhysicsCallbacks.TriggerStay(pair.Trigger, pair.Other);
                PhysicsCallbacks.TriggerStay(pair.Other, pair.Trigger);
            }
            else
            {
                PhysicsCallbacks.TriggerEnter(pair.Trigger, pair.Other);
                PhysicsCallbacks.TriggerEnter(pair.Other, pair.Trigger);
            }
        }
        for (int i = 0; i < previous.Count; i++)
        {
            var pair = previous[i];
            if (current.Contains(pair)) continue;
            PhysicsCallbacks.TriggerExit(pair.Trigger, pair.Other);
            PhysicsCallbacks.TriggerExit(pair.Other, pair.Trigger);
        }
        (previous, current) = (current, previous);
    }

    public void Clear()
    {
        triggers.Clear();
        previous.Clear();
        current.Clear();
    }
}
