using System.Numerics;
using Raylib_cs;

namespace RushLine.Engine.Raylib.Rendering;

/// <summary>One draw call: a sub-mesh with its world matrix (System.Numerics layout) and what its material asks for.</summary>
struct DrawItem
{
    public Mesh Mesh;
    public Matrix4x4 World;
    public Engine.Rendering.Material Material;
    public bool ReceiveShadows;
    public float Distance;
}
