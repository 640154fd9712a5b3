using System.Numerics;
using Raylib_cs;
using EngineMesh = RushLine.Engine.Rendering.Mesh;

namespace RushLine.Engine.Raylib.Rendering;

/// <summary>Uploads each engine mesh once, one raylib mesh per sub-mesh; empty sub-meshes stay empty.</summary>
sealed class GpuMeshes
{
    readonly Dictionary<EngineMesh, Mesh[]> uploaded = new(ReferenceEqualityComparer.Instance);

    public Mesh[] Get(EngineMesh mesh)
    {
        if (!uploaded.TryGetValue(mesh, out var gpu))
        {
            gpu = new Mesh[mesh.SubMeshCount];
            for (int i = 0; i < gpu.Length; i++) gpu[i] = Upload(mesh.SubMeshes[i]);
            uploaded[mesh] = gpu;
        }
        return gpu;
    }

    static unsafe Mesh Upload(Engine.Rendering.SubMesh sub)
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
        return mesh;
    }

    public void UnloadAll()
    {
        foreach (var gpu in uploaded.Values)
            foreach (var m in gpu)
                if (m.TriangleCount > 0) Raylib_cs.Raylib.UnloadMesh(m);
        uploaded.Clear();
    }
}
