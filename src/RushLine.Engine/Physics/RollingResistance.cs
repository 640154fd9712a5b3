using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace RushLine.Engine.Physics;

/// <summary>
/// Rigid spheres on a rigid floor would roll for ever. Real surfaces resist rolling in proportion to their
/// friction, so a ball that lands on grass rolls to a halt: a rolling ball slows by
/// <see cref="Coefficient"/> × friction × gravity. The spin is what is braked; friction at the contact then
/// takes the speed down with it (for a solid sphere 2/7 of a spin loss reaches the speed, hence the 7/2).
/// </summary>
static class RollingResistance
{
    public const float Coefficient = 0.3f;

    // Bits 0-3 of a contact pair's usage mark slots valid now, bits 4-7 slots the last solve used.
    const uint TouchedLastStep = 0xFF;

    public static void Apply(List<PhysicsBody> bodies, float dt, float gravity)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i].Body;
            if (body.MotionType != MotionType.Dynamic || !body.IsActive || body.Contacts.Count == 0) continue;
            float friction = 0f, radius = 0f;
            foreach (var arbiter in body.Contacts)
            {
                ref var data = ref arbiter.Handle.Data;
                uint used = data.UsageMask & TouchedLastStep;
                if (used == 0) continue;
                used = (used | (used >> 4)) & 0xF;
                ref var contact = ref (used & 1) != 0 ? ref data.Contact0 : ref (used & 2) != 0 ? ref data.Contact1 : ref (used & 4) != 0 ? ref data.Contact2 : ref data.Contact3;
                var offset = arbiter.Body1 == body ? contact.RelativePosition1 : contact.RelativePosition2;
                friction = MathF.Max(friction, data.Friction);
                radius = MathF.Max(radius, offset.Length());
            }
            if (radius < 1e-3f || friction <= 0f) continue;
            var spin = body.AngularVelocity;
            float speed = spin.Length();
            if (speed < 1e-6f) continue;
            float loss = 3.5f * Coefficient * friction * gravity / radius * dt;
            body.AngularVelocity = speed <= loss ? JVector.Zero : spin * (1f - loss / speed);
        }
    }
}
