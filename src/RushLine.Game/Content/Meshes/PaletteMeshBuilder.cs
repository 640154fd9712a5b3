using System.Numerics;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Rendering;

namespace RushLine.Content.Meshes;

/// <summary>Bakes placed primitives into one mesh whose texture coordinates pick each part's colour from <see cref="ScenePalette"/>.</summary>
public sealed class PaletteMeshBuilder
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<ushort> indices = [];

    public int VertexCount => positions.Count;

    public PaletteMeshBuilder Add(Mesh mesh, Vector3 position, Vector3 scale, string hex) =>
        Add(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(position), hex);

    public PaletteMeshBuilder Add(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, string hex) =>
        Add(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), hex);

    public PaletteMeshBuilder Add(Mesh mesh, Matrix4x4 local, string hex) => Add(mesh, local, Color.FromHex(hex));

    public PaletteMeshBuilder Add(Mesh mesh, Matrix4x4 local, Color color)
    {
        int cell = ScenePalette.IndexOf(color);
        var uv = new Vector2((cell % ScenePalette.Columns + 0.5f) / ScenePalette.Columns, (cell / ScenePalette.Columns + 0.5f) / ScenePalette.Rows);
        Matrix4x4.Invert(local, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        foreach (var sub in mesh.SubMeshes)
        {
            int start = positions.Count;
            if (start + sub.VertexCount > ushort.MaxValue) throw new InvalidOperationException($"a palette mesh holds at most {ushort.MaxValue} vertices; split it");
            for (int i = 0; i < sub.VertexCount; i++)
            {
                positions.Add(Vector3.Transform(sub.Positions[i], local));
                var n = Vector3.TransformNormal(sub.Normals[i], normalMatrix);
                normals.Add(n.LengthSquared() > 0f ? Vector3.Normalize(n) : Directions.Up);
                uvs.Add(uv);
            }
            foreach (var index in sub.Indices) indices.Add((ushort)(start + index));
        }
        return this;
    }

    public Mesh Build(string name) =>
        new(name, new SubMesh([.. positions], [.. normals], [.. uvs], [.. indices]));
}
