/*
 * Collects meshes, each with a transform and a colour, and merges them into a single sub-mesh. The
 * Add overloads all end in the one taking a matrix and a Color, which finds the palette cell,
 * checks the vertex limit and queues the part. Build copies the queue into a deferred mesh whose
 * callback runs Bake, so parts added after Build do not reach that mesh.
 */
using System.Numerics;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Rendering;

namespace RushLine.Content.Meshes;

/// <summary>
/// Bakes placed primitives into one mesh whose texture coordinates pick each part's colour from
/// <see cref="ScenePalette"/>. The placements are kept and baked when the mesh is first drawn, so a host
/// that never draws (the headless game) never pays for the thousands of boxes in a stadium's crowd.
/// </summary>
public sealed class PaletteMeshBuilder
{
    readonly List<(Mesh mesh, Matrix4x4 local, Vector2 uv)> placed = [];

    public int VertexCount { get; private set; }

    public PaletteMeshBuilder Add(Mesh mesh, Vector3 position, Vector3 scale, string hex) =>
        Add(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(position), hex);

    public PaletteMeshBuilder Add(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, string hex) =>
        Add(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), hex);

    public PaletteMeshBuilder Add(Mesh mesh, Matrix4x4 local, string hex) => Add(mesh, local, Color.FromHex(hex));

    public PaletteMeshBuilder Add(Mesh mesh, Matrix4x4 local, Color color)
    {
        int cell = ScenePalette.IndexOf(color);
        // The half steps aim at the cell's centre, away from neighbouring colours: cell 10 is
        // column 2, row 1, giving (2.5 / 8, 1.5 / 16).
        var uv = new Vector2((cell % ScenePalette.Columns + 0.5f) / ScenePalette.Columns, (cell / ScenePalette.Columns + 0.5f) / ScenePalette.Rows);
        // Summed in a local, so a part that is refused leaves the builder unchanged.
        int count = VertexCount;
        for (int i = 0; i < mesh.SubMeshCount; i++)
        {
            count += mesh.VertexCountOf(i);
            if (count > ushort.MaxValue) throw new InvalidOperationException($"a palette mesh holds at most {ushort.MaxValue} vertices; split it");
        }
        VertexCount = count;
        placed.Add((mesh, local, uv));
        return this;
    }

    public Mesh Build(string name)
    {
        var parts = placed.ToArray();
        return Mesh.Later(name, [VertexCount], () => [Bake(parts, VertexCount)]);
    }

    static SubMesh Bake((Mesh mesh, Matrix4x4 local, Vector2 uv)[] parts, int vertexCount)
    {
        var positions = new List<Vector3>(vertexCount);
        var normals = new List<Vector3>(vertexCount);
        var uvs = new List<Vector2>(vertexCount);
        var indices = new List<ushort>();
        foreach (var (mesh, local, uv) in parts)
        {
            Matrix4x4.Invert(local, out var inverse);
            // The inverse transpose keeps normals perpendicular under uneven scale.
            var normalMatrix = Matrix4x4.Transpose(inverse);
            foreach (var sub in mesh.SubMeshes)
            {
                int start = positions.Count;
                for (int i = 0; i < sub.VertexCount; i++)
                {
                    positions.Add(Vector3.Transform(sub.Positions[i], local));
                    var n = Vector3.TransformNormal(sub.Normals[i], normalMatrix);
                    // A zero scale has no inverse and yields NaN, which fails this test too and
                    // falls back to up.
                    normals.Add(n.LengthSquared() > 0f ? Vector3.Normalize(n) : Directions.Up);
                    uvs.Add(uv);
                }
                // Indices restart at 0 in each sub-mesh: after 24 vertices, index 5 becomes 29.
                // The limit in Add keeps the cast from wrapping.
                foreach (var index in sub.Indices) indices.Add((ushort)(start + index));
            }
        }
        return new SubMesh([.. positions], [.. normals], [.. uvs], [.. indices]);
    }
}
