using System.Numerics;
using Raylib_cs;
using MeshLod = RushLine.Engine.Rendering.MeshLod;
using SubMesh = RushLine.Engine.Rendering.SubMesh;
using EngineMesh = RushLine.Engine.Rendering.Mesh;

namespace RushLine.Engine.Raylib.Rendering;

/// <summary>
/// Uploads each engine mesh once, one raylib mesh per sub-mesh; empty sub-meshes stay empty. A detailed
/// mesh also gets coarser copies (made on first use) for when it is drawn small.
/// </summary>
sealed class GpuMeshes
{
    /// <summary>Cells a side of each coarser level; level 0 is the mesh itself.</summary>
    static readonly int[] levelCells = [0, 6, 3];

    /// <summary>Sub-meshes with fewer triangles than this are drawn as they are at every size.</summary>
    const int DetailedMesh = 300;

    readonly Dictionary<EngineMesh, Mesh[][]> uploaded = new(ReferenceEqualityComparer.Instance);

    /// <summary>The sub-meshes of <paramref name="mesh"/> at a level of detail (0 the finest).</summary>
    public Mesh[] Get(EngineMesh mesh, int level = 0)
    {
        if (!uploaded.TryGetValue(mesh, out var levels))
        {
            levels = new Mesh[levelCells.Length][];
            levels[0] = new Mesh[mesh.SubMeshCount];
            for (int i = 0; i < mesh.SubMeshCount; i++) levels[0][i] = Upload(mesh.SubMeshes[i]);
            uploaded[mesh] = levels;
        }
        if (level == 0) return levels[0];
        return levels[level] ??= Coarser(mesh, levels[0], levelCells[level]);
    }

    static Mesh[] Coarser(EngineMesh mesh, Mesh[] finest, int cells)
    {
        var result = new Mesh[finest.Length];
        for (int i = 0; i < finest.Length; i++)
        {
            var sub = mesh.SubMeshes[i];
            result[i] = sub.TriangleCount < DetailedMesh ? finest[i] : Upload(MeshLod.Simplify(sub, cells));
        }
        return result;
    }

    static unsafe Mesh Upload(SubMesh sub)
    {
        var mesh = new Mesh { VertexCount = sub.VertexCount, TriangleCount = sub.TriangleCount };
        if (sub.TriangleCount == 0) return mesh;
        mesh.Vertices = (float*)Raylib_cs.Raylib.MemAlloc((uint)(sub.VertexCount * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib_cs.Raylib.MemAlloc((uint)(sub.VertexCount * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib_cs.Raylib.MemAlloc((uint)(sub.VertexCount * 2 * sizeof(float)));
        mesh.Indices = (ushort*)Raylib_cs.Raylib.MemAlloc((uint)(sub.Indices.Length * sizeof(ushort)));
        sub.Positions.AsSpan().CopyTo(new Span<Vector3>(mesh.Vertices, sub.VertexCount));
        sub.Normals.AsSpan().CopyTo(new Span<Vector3>(mesh.Normals, sub.VertexCount));
        sub.Uvs.AsSpan().CopyTo(new Span<Vector2>(mesh.TexCoords, sub.VertexCount));
        sub.Indices.AsSpan().CopyTo(new Span<ushort>(mesh.Indices, sub.Indices.Length));
        Raylib_cs.Raylib.UploadMesh(ref mesh, false);
        // The GL has its own copy now, and the engine keeps the source: a third one in raylib's memory
        // would only cost tens of megabytes at a full stadium. Unloading frees null pointers safely.
        Raylib_cs.Raylib.MemFree(mesh.Vertices);
        Raylib_cs.Raylib.MemFree(mesh.Normals);
        Raylib_cs.Raylib.MemFree(mesh.TexCoords);
        Raylib_cs.Raylib.MemFree(mesh.Indices);
        mesh.Vertices = mesh.Normals = mesh.TexCoords = null;
        mesh.Indices = null;
        return mesh;
    }

    public void UnloadAll()
    {
        var unloaded = new HashSet<uint>();
        foreach (var levels in uploaded.Values)
            foreach (var level in levels)
                if (level is not null)
                    foreach (var m in level)
                        if (m.TriangleCount > 0 && unloaded.Add(m.VaoId)) Raylib_cs.Raylib.UnloadMesh(m);
        uploaded.Clear();
    }
}
