namespace RushLine.Engine.Raylib.Rendering;

/// <summary>What the last frame drew: draw calls and triangles in the lit pass and in the shadow pass.</summary>
public struct RenderStats
{
    public int Draws;
    public int Triangles;
    public int Casters;
    public int CasterTriangles;
}
