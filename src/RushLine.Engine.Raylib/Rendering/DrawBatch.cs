using Raylib_cs;

namespace RushLine.Engine.Raylib.Rendering;

/// <summary>One draw call: a sub-mesh drawn once per copy in a run of the frame's instance buffer, all with one surface.</summary>
struct DrawBatch
{
    public Mesh Mesh;
    public Engine.Rendering.Material Material;
    public bool ReceiveShadows;
    public int First;
    public int Count;
}
