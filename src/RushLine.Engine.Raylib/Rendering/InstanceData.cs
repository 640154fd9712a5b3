using System.Numerics;
using System.Runtime.InteropServices;

namespace RushLine.Engine.Raylib.Rendering;

/// <summary>
/// What one drawn copy of a mesh gives the vertex program: its world matrix and the matrix for its normals.
/// System.Numerics stores the world matrix row by row, which is exactly the column order GLSL reads for the
/// column-vector form; the normal matrix is the inverse's upper 3 x 3, written column by column.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
struct InstanceData
{
    public Matrix4x4 World;
    public Vector3 Normal0, Normal1, Normal2;

    public const int Stride = 16 * sizeof(float) + 9 * sizeof(float);

    /// <summary>The world matrix alone, for programs that do not shade (the shadow pass).</summary>
    public static InstanceData Position(in Matrix4x4 world) => new() { World = world };

    public static InstanceData Of(in Matrix4x4 world)
    {
        // GLSL wants the inverse transpose of the column-vector model matrix: the plain inverse of ours.
        if (!Matrix4x4.Invert(world, out var n)) n = Matrix4x4.Identity;
        return new InstanceData
        {
            World = world,
            Normal0 = new Vector3(n.M11, n.M21, n.M31),
            Normal1 = new Vector3(n.M12, n.M22, n.M32),
            Normal2 = new Vector3(n.M13, n.M23, n.M33),
        };
    }
}
