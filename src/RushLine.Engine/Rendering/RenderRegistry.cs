namespace RushLine.Engine.Rendering;

/// <summary>
/// What is live and drawable right now, kept up to date by the components' enable and disable, so the
/// back end never walks the scene tree each frame.
/// </summary>
static class RenderRegistry
{
    public static readonly List<Camera> Cameras = new();
    public static readonly List<MeshRenderer> Renderers = new();
    public static readonly List<WorldLabel> Labels = new();
    public static readonly List<LineRenderer> Lines = new();
    public static readonly List<DirectionalLight> Lights = new();
    public static readonly List<Lighting> Settings = new();
}
