using System.Numerics;
using Jitter2.Dynamics;

namespace RushLine.Engine.Physics;

/// <summary>
/// Contacts that began during a step, noted while the library steps and delivered after it, when bodies may
/// safely be changed by the callbacks.
/// </summary>
sealed class ContactQueue(PhysicsWorld owner)
{
    readonly record struct Begun(Collider A, Collider B, Vector3 Point, Vector3 Normal, Vector3 VelocityA, Vector3 VelocityB);

    List<Begun> pending = new();
    List<Begun> delivering = new();

    public Action<Arbiter> HandlerFor(PhysicsBody pb) => arbiter => OnBegin(pb, arbiter);

    void OnBegin(PhysicsBody subscriber, Arbiter arbiter)
    {
        var b1 = arbiter.Body1;
        var b2 = arbiter.Body2;
        if (b1.Tag is not PhysicsBody p1 || b2.Tag is not PhysicsBody p2 || p1.World != owner) return;
        // Rigid bodies on both sides both hear of the pair; note it once.
        if (subscriber.Body != b1 && p1.Kind == BodyKind.Rigid) return;
        ref var data = ref arbiter.Handle.Data;
        var c1 = p1.ColliderOf(data.Key.Key1) ?? p1.ColliderOf(data.Key.Key2);
        var c2 = p2.ColliderOf(data.Key.Key2) ?? p2.ColliderOf(data.Key.Key1);
        if (c1 is null || c2 is null) return;
        Vector3 point, normal;
        if ((data.UsageMask & ContactData.MaskContact0) != 0)
        {
            point = (b1.Position + data.Contact0.RelativePosition1).ToNumerics();
            normal = data.Contact0.Normal.ToNumerics();
        }
        else
        {
            point = ((b1.Position + b2.Position) * 0.5f).ToNumerics();
            normal = Vector3.Normalize((b2.Position - b1.Position).ToNumerics() + new Vector3(0, 1e-6f, 0));
        }
        pending.Add(new Begun(c1, c2, point, normal, b1.Velocity.ToNumerics(), b2.Velocity.ToNumerics()));
    }

    public void Deliver()
    {
        if (pending.Count == 0) return;
        (pending, delivering) = (delivering, pending);
        foreach (var c in delivering)
        {
            // The library's normal points toward the second collider.
            PhysicsCallbacks.CollisionEnter(c.B, c.A, c.Point, c.Normal, c.VelocityB - c.VelocityA);
            PhysicsCallbacks.CollisionEnter(c.A, c.B, c.Point, -c.Normal, c.VelocityA - c.VelocityB);
        }
        delivering.Clear();
    }

    public void Clear()
    {
        pending.Clear();
        delivering.Clear();
    }
}
