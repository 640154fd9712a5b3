/*
 * Describes a box to the physics library by its full edge lengths, and reports every size change
 * through ShapeChanged.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace RushLine.Engine.Physics;

public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    /// <summary>Full edge lengths in the object's local space.</summary>
    public Vector3 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    /// <summary>
    /// Signs are dropped, so a size of 2 under a scale of -3 gives an edge of 6.
    /// </summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) => new BoxShape(
        Positive(MathF.Abs(size.X * scale.X), 1e-3f, this, "Size.X"),
        Positive(MathF.Abs(size.Y * scale.Y), 1e-3f, this, "Size.Y"),
        Positive(MathF.Abs(size.Z * scale.Z), 1e-3f, this, "Size.Z"));
}
