/*
 * Checks that MeshLod.Simplify makes coarser meshes without tearing them open, letting them grow
 * past the source shape or flattening small parts. The tests run it on the built-in primitives and
 * on a mesh combined from two distant pieces. OpenEdges is the test for holes: it counts how many
 * triangles share each edge, matching corners by position and not by index.
 */
using System.Numerics;
using RushLine.Engine.Rendering;

namespace RushLine.Engine.Tests.Rendering;

public class MeshLodTests
{
    /// <summary>
    /// Pairs a shape with the cell count handed to Simplify; a smaller count gives a coarser mesh.
    /// </summary>
    public static TheoryData<string, int> Detailed => new()
    {
        { "Sphere", 6 }, { "Sphere", 3 }, { "Capsule", 6 }, { "Capsule", 3 }, { "Cylinder", 3 },
    };

    static SubMesh Primitive(string name) => name switch
    {
        "Sphere" => Mesh.Sphere.SubMeshes[0],
        "Capsule" => Mesh.Capsule.SubMeshes[0],
        "Cylinder" => Mesh.Cylinder.SubMeshes[0],
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Detailed))]
    public void A_coarser_copy_has_fewer_triangles_stays_within_the_shape_and_stays_closed(string name, int cells)
    {
        var fine = Primitive(name);
        var coarse = MeshLod.Simplify(fine, cells);
        // The source must be closed itself, or an open edge in the copy would prove nothing about
        // Simplify.
        Assert.Empty(OpenEdges(fine));

        // At least a third of the triangles must go, while 8 remain as a floor against a collapsed
        // shape.
        Assert.InRange(coarse.TriangleCount, 8, fine.TriangleCount * 2 / 3);
        var (min, max) = Bounds(fine);
        foreach (var p in coarse.Positions)
            Assert.True(p.X >= min.X - 1e-4f && p.Y >= min.Y - 1e-4f && p.Z >= min.Z - 1e-4f
                && p.X <= max.X + 1e-4f && p.Y <= max.Y + 1e-4f && p.Z <= max.Z + 1e-4f, $"{p} is outside {min}..{max}");
        foreach (var n in coarse.Normals) Assert.Equal(1f, n.Length(), 3);
        Assert.Empty(OpenEdges(coarse));
    }

    [Fact]
    public void Small_pieces_are_kept_whole_and_pieces_are_cut_each_on_its_own_grid()
    {
        // A detailed sphere and, far off to one side, a small box: the box must come through untouched.
        var sphere = Mesh.Sphere;
        // One grid of 4 cells over both pieces would have cells about 10 units wide, and each
        // piece would shrink to a few points.
        var parts = new[]
        {
            MeshPart.At(sphere, Vector3.Zero, Vector3.One),
            MeshPart.At(Mesh.Box, new Vector3(40f, 0f, 0f), new Vector3(0.1f)),
        };
        var both = Mesh.Combine("Pair", parts).SubMeshes[0];

        var coarse = MeshLod.Simplify(both, 4);

        int boxCorners = coarse.Positions.Count(p => p.X > 39f);
        // Six faces with four corners each; the corners are not shared, as each face has its own
        // normal.
        Assert.Equal(24, boxCorners);
        // Distinct positions are counted, because several vertices may sit on one point with
        // different normals.
        Assert.True(coarse.Positions.Where(p => p.X < 1f).Distinct().Count() > 8, "the sphere collapsed instead of being cut on its own small grid");
    }

    static (Vector3 Min, Vector3 Max) Bounds(SubMesh mesh) =>
        (mesh.Positions.Aggregate(Vector3.Min), mesh.Positions.Aggregate(Vector3.Max));

    /// <summary>Edges (by corner position, to a tenth of a millimetre) used by an odd number of triangles: holes in the surface.</summary>
    static List<(Vector3, Vector3)> OpenEdges(SubMesh mesh)
    {
        var uses = new Dictionary<(Vector3, Vector3), int>();
        // Rounding to three decimals lets vertices that are split for their normals, or differ by
        // float noise, count as one corner.
        static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
        void Count(Vector3 a, Vector3 b)
        {
            a = Round(a);
            b = Round(b);
            // Orders the two ends by x, then y, then z, so neighbours that run along an edge in
            // opposite directions share a key: (1,0,0) to (0,0,0) is stored as (0,0,0), (1,0,0).
            var key = a.X < b.X || (a.X == b.X && (a.Y < b.Y || (a.Y == b.Y && a.Z < b.Z))) ? (a, b) : (b, a);
            uses[key] = uses.GetValueOrDefault(key) + 1;
        }
        var p = mesh.Positions;
        var i = mesh.Indices;
        for (int t = 0; t < i.Length; t += 3)
        {
            Count(p[i[t]], p[i[t + 1]]);
            Count(p[i[t + 1]], p[i[t + 2]]);
            Count(p[i[t + 2]], p[i[t]]);
        }
        // In a closed surface an edge is used twice, or another even number of times where sheets
        // touch; 1 or 3 uses mark a hole.
        return [.. uses.Where(u => u.Value % 2 == 1).Select(u => u.Key)];
    }
}
