using RushLine.Engine.Core;

namespace RushLine.Engine.Rendering;

/// <summary>
/// What is live and drawable right now, kept up to date by the components' enable and disable, so the
/// back end never walks the scene tree each frame. The back end reads the lists; only the components change them.
/// </summary>
static class RenderRegistry
{
    /// <summary>The lists themselves, which the components join and leave.</summary>
    internal static RenderLists Lists => Core.EngineState.Current.Render;

    public static ReadOnlyView<Camera> Cameras => Lists.Cameras.View;
    public static ReadOnlyView<MeshRenderer> Renderers => Lists.Renderers.View;
    public static ReadOnlyView<WorldLabel> Labels => Lists.Labels.View;
    public static ReadOnlyView<LineRenderer> Lines => Lists.Lines.View;
    public static ReadOnlyView<DirectionalLight> Lights => Lists.Lights.View;
    public static ReadOnlyView<Lighting> Settings => Lists.Settings.View;
}
