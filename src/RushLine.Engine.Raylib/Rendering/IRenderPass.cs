namespace RushLine.Engine.Raylib.Rendering;

/// <summary>
/// A piece of drawing that the window runs every frame, in order. World drawing happens inside the scene
/// camera's 3D mode with depth testing; screen drawing happens afterwards in window pixels (origin top-left).
/// </summary>
public interface IRenderPass
{
    /// <summary>Lower orders draw first.</summary>
    int Order { get; }

    void DrawWorld(RenderFrame frame);

    void DrawScreen(RenderFrame frame);
}
