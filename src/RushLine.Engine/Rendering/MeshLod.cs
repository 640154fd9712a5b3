using System.Numerics;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Rendering;

/// <summary>
/// Coarser copies of a sub-mesh for drawing far away, by vertex clustering. Each separate piece of the
/// mesh (a primitive baked into a body, say) is cut on its own grid of a few cells a side, so a thin arm
/// keeps its shape as well as a chest does. The vertices of a cell meet at their mean, which keeps the
/// surface closed; a cell keeps one vertex per distinct normal, so hard edges stay hard. Triangles whose
/// corners fall into fewer than three cells vanish.
/// </summary>
public static class MeshLod
{
    /// <summary>Pieces this small are kept whole: clustering would save nothing worth the error.</summary>
    const int SmallPiece = 24;

    /// <summary>Normals closer than this (cosine) share a vertex in a cell.</summary>
    const float SameNormal = 0.8f;

    /// <summary>Corners closer than this are one point: a seam written twice rarely matches to the last bit.</summary>
    const float Weld = 1e-4f;

    /// <summary>A copy of <paramref name="mesh"/> with each piece clustered on <paramref name="cells"/> cells a side (2 or more).</summary>
    public static SubMesh Simplify(SubMesh mesh, int cells)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cells, 2);
        var canonical = Welded(mesh);
        var piece = Pieces(mesh, canonical, out int pieceCount);
        var min = new Vector3[pieceCount];
        var max = new Vector3[pieceCount];
        var triangles = new int[pieceCount];
        Array.Fill(min, new Vector3(float.MaxValue));
        Array.Fill(max, new Vector3(float.MinValue));
        var p = mesh.Positions;
        for (int v = 0; v < p.Length; v++)
        {
            min[piece[v]] = Vector3.Min(min[piece[v]], p[v]);
            max[piece[v]] = Vector3.Max(max[piece[v]], p[v]);
        }
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3) triangles[piece[idx[t]]]++;

        // Cell of every vertex: small pieces give each vertex a cell of its own.
        var cellOf = new int[p.Length];
        var cellIds = new Dictionary<(int, int, int, int), int>();
        for (int v = 0; v < p.Length; v++)
        {
            int k = piece[v];
            (int, int, int, int) key;
            if (triangles[k] <= SmallPiece) key = (k, -1, v, 0);
            else
            {
                var size = Vector3.Max(max[k] - min[k], new Vector3(1e-6f));
                var c = (p[canonical[v]] - min[k]) / size * cells;
                key = (k, Math.Min((int)c.X, cells - 1), Math.Min((int)c.Y, cells - 1), Math.Min((int)c.Z, cells - 1));
            }
            if (!cellIds.TryGetValue(key, out int id)) cellIds[key] = id = cellIds.Count;
            cellOf[v] = id;
        }
        var centre = new Vector3[cellIds.Count];
        var members = new int[cellIds.Count];
        for (int v = 0; v < p.Length; v++)
        {
            centre[cellOf[v]] += p[v];
            members[cellOf[v]]++;
        }
        for (int c = 0; c < centre.Length; c++) centre[c] /= members[c];

        // One output vertex per cell and normal direction.
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var groups = new List<int>[cellIds.Count];
        var outOf = new int[p.Length];
        for (int v = 0; v < p.Length; v++)
        {
            int c = cellOf[v];
            var list = groups[c] ??= [];
            int found = -1;
            foreach (int o in list)
                if (Vector3.Dot(Vector3.Normalize(normals[o]), mesh.Normals[v]) > SameNormal) { found = o; break; }
            if (found < 0)
            {
                found = positions.Count;
                positions.Add(centre[c]);
                normals.Add(Vector3.Zero);
                uvs.Add(mesh.Uvs[v]);
                list.Add(found);
            }
            normals[found] += mesh.Normals[v];
            outOf[v] = found;
        }
        for (int i = 0; i < normals.Count; i++)
            normals[i] = normals[i].LengthSquared() > 1e-12f ? Vector3.Normalize(normals[i]) : Directions.Up;

        var indices = new List<ushort>(idx.Length / 2);
        for (int t = 0; t < idx.Length; t += 3)
        {
            int a = idx[t], b = idx[t + 1], c = idx[t + 2];
            if (cellOf[a] == cellOf[b] || cellOf[b] == cellOf[c] || cellOf[a] == cellOf[c]) continue;
            indices.Add((ushort)outOf[a]);
            indices.Add((ushort)outOf[b]);
            indices.Add((ushort)outOf[c]);
        }
        return new SubMesh([.. positions], [.. normals], [.. uvs], [.. indices]);
    }

    /// <summary>For each vertex, the first vertex standing at the same place (within the weld distance).</summary>
    static int[] Welded(SubMesh mesh)
    {
        var first = new Dictionary<(int, int, int), int>();
        var canonical = new int[mesh.VertexCount];
        for (int v = 0; v < canonical.Length; v++)
        {
            var q = mesh.Positions[v] / Weld;
            var key = ((int)MathF.Round(q.X), (int)MathF.Round(q.Y), (int)MathF.Round(q.Z));
            canonical[v] = first.TryAdd(key, v) ? v : first[key];
        }
        return canonical;
    }

    /// <summary>Which piece each vertex belongs to: vertices joined by triangles or standing at the same place.</summary>
    static int[] Pieces(SubMesh mesh, int[] canonical, out int count)
    {
        var parent = new int[mesh.VertexCount];
        for (int i = 0; i < parent.Length; i++) parent[i] = i;
        int Find(int x)
        {
            while (parent[x] != x) x = parent[x] = parent[parent[x]];
            return x;
        }
        void Join(int a, int b) => parent[Find(a)] = Find(b);
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            Join(idx[t], idx[t + 1]);
            Join(idx[t], idx[t + 2]);
        }
        // Seams: the same point written twice with different normals or texture coordinates.
        for (int v = 0; v < mesh.VertexCount; v++) Join(v, canonical[v]);
        var ids = new Dictionary<int, int>();
        var piece = new int[mesh.VertexCount];
        for (int v = 0; v < piece.Length; v++)
        {
            int root = Find(v);
            if (!ids.TryGetValue(root, out int id)) ids[root] = id = ids.Count;
            piece[v] = id;
        }
        count = ids.Count;
        return piece;
    }
}
