/*
 * Gathers geometry in four growing lists and turns them into a SubMesh. Vertex returns the index
 * that Triangle and Quad take, so vertices must be added before the triangles that use them, while
 * Append copies in a finished sub-mesh under a matrix. The position, normal and uv lists grow
 * together, one entry each per vertex. ToSubMesh copies the lists out.
 */
using System.Numerics;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Rendering;

/// <summary>Collects vertices and triangles for one sub-mesh while a primitive or a composite is built.</summary>
sealed class MeshWriter
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<ushort> indices = new();

    public int VertexCount => positions.Count;

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        if (positions.Count >= ushort.MaxValue) throw new InvalidOperationException($"a sub-mesh can hold at most {ushort.MaxValue} vertices");
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle, turning it so that it winds counter-clockwise around its vertices' normals.</summary>
    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        // The cross product's length is twice the triangle's area, so triangles where it is under
        // 1e-7 are dropped; generators rely on this where a ring shrinks to a point.
        if (face.LengthSquared() < 1e-14f) return;
        var n = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, n) < 0f) (b, c) = (c, b);
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>
    /// The corners must go round the outline, as the split runs from a to c. Each half is tested
    /// and turned on its own.
    /// </summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Appends a sub-mesh moved by a matrix (row vectors); a mirroring matrix keeps the triangles facing out.</summary>
    public void Append(SubMesh source, Matrix4x4 local, string meshName)
    {
        if (positions.Count + source.VertexCount > ushort.MaxValue)
            throw new InvalidOperationException($"mesh '{meshName}': one material slot would hold more than {ushort.MaxValue} vertices; split it over more slots");
        Matrix4x4.Invert(local, out var inverse);
        // The inverse transpose keeps normals perpendicular under uneven scale. With no inverse
        // they come out NaN, fail the length test below and become Up.
        var normalMatrix = Matrix4x4.Transpose(inverse);
        // Mirroring by (-1, 1, 1) gives determinant -1, so source indices 0, 1, 2 go in as 0, 2,
        // 1.
        bool mirrored = local.GetDeterminant() < 0f;
        int start = positions.Count;
        for (int i = 0; i < source.VertexCount; i++)
        {
            positions.Add(Vector3.Transform(source.Positions[i], local));
            var n = Vector3.TransformNormal(source.Normals[i], normalMatrix);
            normals.Add(n.LengthSquared() > 0f ? Vector3.Normalize(n) : Directions.Up);
            uvs.Add(source.Uvs[i]);
        }
        var idx = source.Indices;
        for (int i = 0; i < idx.Length; i += 3)
        {
            indices.Add((ushort)(start + idx[i]));
            indices.Add((ushort)(start + (mirrored ? idx[i + 2] : idx[i + 1])));
            indices.Add((ushort)(start + (mirrored ? idx[i + 1] : idx[i + 2])));
        }
    }

    public SubMesh ToSubMesh() => new(positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());

    public static SubMesh Empty() => new([], [], [], []);
}
