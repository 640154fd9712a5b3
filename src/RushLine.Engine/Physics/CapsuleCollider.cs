/*
 * Builds a capsule shape from radius, height and axis, with the object's scale worked into the
 * dimensions and the axis supplied separately as a rotation.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Physics;

/// <summary>A capsule: <see cref="Height"/> from end to end, caps included, along <see cref="Direction"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;
    Axis direction = Axis.Y;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    public Axis Direction
    {
        get => direction;
        set { direction = value; ShapeChanged(); }
    }

    /// <summary>
    /// The library's capsule stands along Y; these quarter turns carry +Y onto +X or +Z.
    /// </summary>
    internal override Quaternion ShapeRotation => direction switch
    {
        Axis.X => Quaternion.CreateFromAxisAngle(Directions.Forward, -MathF.PI / 2f),
        Axis.Z => Quaternion.CreateFromAxisAngle(Directions.Right, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        scale = Vector3.Abs(scale);
        float along = direction switch { Axis.X => scale.X, Axis.Z => scale.Z, _ => scale.Y };
        // The cross-section must stay round, so the larger of the two crosswise scales widens it.
        float across = direction switch
        {
            Axis.X => MathF.Max(scale.Y, scale.Z),
            Axis.Z => MathF.Max(scale.X, scale.Y),
            _ => MathF.Max(scale.X, scale.Z),
        };
        float r = Positive(radius * across, 1e-3f, this, nameof(Radius));
        // The library wants the length without caps: height 2 and radius 0.5 leave 1. A height
        // below the diameter leaves 0, a sphere.
        float straight = MathF.Max(0f, height * along - 2f * r);
        return new CapsuleShape(r, straight);
    }
}
