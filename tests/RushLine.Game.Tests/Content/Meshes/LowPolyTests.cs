/*
 * Collects the face directions of a standing box from its triangles and checks which ones are
 * left, for both sides.
 */
using System.Numerics;
using RushLine.Content.Meshes;
using RushLine.Engine.Mathematics;

namespace RushLine.Game.Tests.Content.Meshes;

public class LowPolyTests
{
    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void AStandingBoxLosesOnlyItsBottomAndItsBack(float side)
    {
        var sub = LowPoly.StandingBox(side).SubMeshes[0];
        var faces = new HashSet<Vector3>();
        for (int t = 0; t < sub.Indices.Length; t += 3)
        {
            var n = sub.Normals[sub.Indices[t]];
            // Rounding can leave a negative zero, and adding 0 turns it into a plain one, so a
            // direction has a single form in the set.
            faces.Add(new Vector3(MathF.Round(n.X) + 0f, MathF.Round(n.Y) + 0f, MathF.Round(n.Z) + 0f));
        }
        // Four faces are left, of two triangles each. The one towards side * Right is gone along
        // with the bottom.
        Assert.Equal(8, sub.TriangleCount);
        Assert.Equal(new HashSet<Vector3> { Directions.Up, -side * Directions.Right, Directions.Forward, -Directions.Forward }, faces);
        // Every vertex left is used, so the hidden faces cost nothing at all.
        Assert.Equal(sub.VertexCount, sub.Indices.Distinct().Count());
    }
}
