using System.Numerics;

namespace RushLine.Engine.Rendering;

/// <summary>
/// One material slot of a mesh: triangles over vertices with normals and texture coordinates. Triangles wind
/// counter-clockwise seen from the side their normals face (cross(b - a, c - a) points outwards).
/// </summary>
public sealed class SubMesh
{
    public SubMesh(Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length)
            throw new ArgumentException($"a sub-mesh needs one normal and one texture coordinate per vertex ({positions.Length} positions, {normals.Length} normals, {uvs.Length} uvs)");
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"a sub-mesh's index count must be a multiple of 3, not {indices.Length}");
        foreach (var i in indices)
            if (i >= positions.Length) throw new ArgumentException($"index {i} is past the sub-mesh's {positions.Length} vertices");
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public ushort[] Indices { get; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;
}
