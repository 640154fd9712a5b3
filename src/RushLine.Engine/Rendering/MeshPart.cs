using System.Numerics;

namespace RushLine.Engine.Rendering;

/// <summary>A piece of a composite mesh: every sub-mesh of <paramref name="Mesh"/> placed by <paramref name="Local"/> into material slot <paramref name="SubMesh"/>.</summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Local, int SubMesh = 0)
{
    public static MeshPart At(Mesh mesh, Vector3 position, Vector3 scale, int subMesh = 0) =>
        new(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(position), subMesh);

    public static MeshPart At(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, int subMesh = 0) =>
        new(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), subMesh);
}
