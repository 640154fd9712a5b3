/*
 * Supplies a sphere shape sized by its radius and the given scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace RushLine.Engine.Physics;

public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        // A sphere cannot stretch, so the largest absolute axis wins: scale (1, -3, 2) turns
        // radius 0.5 into 1.5.
        float s = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        return new SphereShape(Positive(radius * s, 1e-3f, this, nameof(Radius)));
    }
}
