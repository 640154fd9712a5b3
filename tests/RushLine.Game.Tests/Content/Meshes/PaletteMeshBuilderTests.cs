/*
 * Checks that PaletteMeshBuilder merges parts into one submesh, with positions, colour coordinates
 * and indices adjusted, and that it refuses a part which would take the mesh past the vertex
 * limit.
 */
using System.Numerics;
using RushLine.Content.Meshes;
using RushLine.Engine.Rendering;

namespace RushLine.Game.Tests.Content.Meshes;

public class PaletteMeshBuilderTests
{
    [Fact]
    public void TheMeshHoldsEveryPlacedPartMovedAndColouredFromItsCell()
    {
        var mesh = new PaletteMeshBuilder()
            .Add(Mesh.Box, new Vector3(10, 0, 0), Vector3.One, ScenePalette.Colors[0])
            .Add(Mesh.Box, new Vector3(0, 5, 0), new Vector3(2, 2, 2), ScenePalette.Colors[9])
            .Build("Blocks");
        int box = Mesh.Box.SubMeshes[0].VertexCount;
        Assert.Equal(2 * box, mesh.VertexCountOf(0));
        var sub = Assert.Single(mesh.SubMeshes);
        Assert.Equal(2 * box, sub.VertexCount);
        // The box is 1 wide around its centre. The first spans x 9.5 to 10.5 and y -0.5 to 0.5;
        // the second, doubled, spans x -1 to 1 and y 4 to 6. The bounds enclose both.
        Assert.Equal(new Vector3(-1, -0.5f, -1), mesh.BoundsMin);
        Assert.Equal(new Vector3(10.5f, 6, 1), mesh.BoundsMax);
        // Cell 9 is the second cell of the second row.
        Assert.Equal(new Vector2(1.5f / ScenePalette.Columns, 1.5f / ScenePalette.Rows), sub.Uvs[box]);
        // The second box's indices must be shifted past the first box's vertices, or its triangles
        // would draw the first box again.
        Assert.All(sub.Indices[(sub.Indices.Length / 2)..], i => Assert.True(i >= box));
    }

    [Fact]
    public void TooManyVerticesAreToldWhenThePartIsAddedNotWhenTheMeshIsFirstDrawn()
    {
        var builder = new PaletteMeshBuilder();
        var ball = Mesh.Sphere;
        // The division rounds down, so this many balls stay within 65535 vertices and the next one
        // goes over. The error has to come from that Add, before Build is called.
        int fits = ushort.MaxValue / ball.VertexCountOf(0);
        for (int i = 0; i < fits; i++) builder.Add(ball, Vector3.Zero, Vector3.One, ScenePalette.Colors[0]);
        Assert.Contains("at most", Assert.Throws<InvalidOperationException>(() => builder.Add(ball, Vector3.Zero, Vector3.One, ScenePalette.Colors[0])).Message);
    }
}
