using System.Numerics;

namespace RushLine.Engine.Raylib.Rendering;

/// <summary>The six planes of a view-projection (System.Numerics layout), to skip what lies outside the view.</summary>
readonly struct Frustum
{
    readonly Vector4 left, right, bottom, top, near, far;

    public Frustum(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Normalise(c4 + c1);
        right = Normalise(c4 - c1);
        bottom = Normalise(c4 + c2);
        top = Normalise(c4 - c2);
        near = Normalise(c4 + c3);
        far = Normalise(c4 - c3);
    }

    static Vector4 Normalise(Vector4 p) => p / new Vector3(p.X, p.Y, p.Z).Length();

    public bool Overlaps(Vector3 centre, float radius)
    {
        var c = new Vector4(centre, 1f);
        return Vector4.Dot(left, c) > -radius && Vector4.Dot(right, c) > -radius
            && Vector4.Dot(bottom, c) > -radius && Vector4.Dot(top, c) > -radius
            && Vector4.Dot(near, c) > -radius && Vector4.Dot(far, c) > -radius;
    }

    /// <summary>
    /// The same for an axis-aligned box: tighter than a sphere for long shapes such as a block of stand, whose
    /// sphere reaches into the view long before the block does.
    /// </summary>
    public bool Overlaps(Vector3 centre, Vector3 extents) =>
        Reaches(left, centre, extents) && Reaches(right, centre, extents) && Reaches(bottom, centre, extents)
        && Reaches(top, centre, extents) && Reaches(near, centre, extents) && Reaches(far, centre, extents);

    static bool Reaches(Vector4 plane, Vector3 centre, Vector3 extents)
    {
        var normal = new Vector3(plane.X, plane.Y, plane.Z);
        return Vector3.Dot(normal, centre) + plane.W > -Vector3.Dot(Vector3.Abs(normal), extents);
    }
}
