using System.Numerics;
using RushLine.Engine.Physics;

namespace RushLine.Game.Running;

/// <summary>Launch maths of the final throw.</summary>
public static class PhysicsExtensions
{
    /// <summary>
    /// The velocity that sends a body from <paramref name="source"/> towards <paramref name="target"/> at
    /// <paramref name="angle"/> degrees above the ground, under the engine's current gravity, by the range
    /// formula v² = (d + Δy / tan θ) g / sin 2θ. A target so far below that no speed fits (or an angle that
    /// divides by zero) gives no speed at all rather than a velocity that is not a number.
    /// </summary>
    public static Vector3 CalcBallisticVelocityVector(Vector3 source, Vector3 target, float angle)
    {
        float theta = angle * MathF.PI / 180f;
        float dx = target.X - source.X, dy = target.Y - source.Y, dz = target.Z - source.Z;
        float d = MathF.Sqrt(dx * dx + dz * dz);
        float g = Physics.Gravity.Length();
        float squared = (d + dy / MathF.Tan(theta)) * g / MathF.Sin(2f * theta);
        float speed = squared > 0f && float.IsFinite(squared) ? MathF.Sqrt(squared) : 0f;
        var direction = new Vector3(dx, d * MathF.Tan(theta), dz);
        float length = direction.Length();
        if (!(length > 1e-5f) || !float.IsFinite(length)) return Vector3.Zero;
        return direction / length * speed;
    }

    /// <summary>
    /// The launch velocity at <paramref name="angle"/> that brings a ball slowed by <paramref name="drag"/>
    /// (velocity lost per second) down on <paramref name="target"/>: the range formula aims at a point
    /// stretched along the ground until the predicted landing, where the ball's centre sinks to
    /// <paramref name="landingHeight"/>, falls on the target. Without drag this still corrects the formula's
    /// approximation for a ball thrown from above the target.
    /// </summary>
    public static Vector3 AimedBallisticVelocity(Vector3 source, Vector3 target, float angle, float drag, float landingHeight, float step)
    {
        var velocity = CalcBallisticVelocityVector(source, target, angle);
        var wanted = Flat(target - source);
        float distance = wanted.Length();
        if (distance < 1e-3f || velocity == Vector3.Zero || !(step > 0f)) return velocity;
        var aim = target;
        for (int i = 0; i < 8; i++)
        {
            float landed = LandingDistance(source, velocity, drag, landingHeight, step);
            if (!(landed > 1e-3f) || MathF.Abs(landed - distance) < 0.01f) break;
            var stretched = Flat(aim - source) * (distance / landed);
            aim = new Vector3(source.X + stretched.X, target.Y, source.Z + stretched.Y);
            var next = CalcBallisticVelocityVector(source, aim, angle);
            if (next == Vector3.Zero) break;
            velocity = next;
        }
        return velocity;
    }

    /// <summary>
    /// How far along the ground a ball launched at <paramref name="velocity"/> travels before its centre
    /// sinks to <paramref name="landingHeight"/>, stepped as the physics steps it: gravity, then the drag's
    /// share of the velocity, then the move. A body launched between steps moves its first step at the launch
    /// velocity itself (the physics takes it up after that step's forces), so that step only moves it.
    /// </summary>
    public static float LandingDistance(Vector3 source, Vector3 velocity, float drag, float landingHeight, float step)
    {
        var gravity = Physics.Gravity;
        float keep = 1f - Math.Clamp(drag * step, 0f, 1f);
        var v = velocity;
        var position = source + v * step;
        // Ten minutes of flight is far beyond any throw; it only bounds the loop.
        for (int i = 0; i < (int)(600f / step); i++)
        {
            v = (v + gravity * step) * keep;
            var next = position + v * step;
            if (next.Y <= landingHeight && v.Y < 0f)
            {
                float t = (position.Y - landingHeight) / (position.Y - next.Y);
                return Flat(Vector3.Lerp(position, next, Math.Clamp(t, 0f, 1f)) - source).Length();
            }
            position = next;
        }
        return Flat(position - source).Length();
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
