namespace RushLine.Engine.Raylib.Rendering;

/// <summary>What the last frame drew: draw calls and triangles in the lit pass and in the shadow pass.</summary>
public struct RenderStats
{
    /// <summary>Meshes drawn lit, and the calls that drew them (look-alike meshes share a call).</summary>
    public int Draws;
    public int Calls;
    public int CasterCalls;
    public int Triangles;
    public int Casters;
    public int CasterTriangles;
}
