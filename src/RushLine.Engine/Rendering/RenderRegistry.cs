using RushLine.Engine.Core;

namespace RushLine.Engine.Rendering;

/// <summary>
/// What is live and drawable right now, kept up to date by the components' enable and disable, so the
/// back end never walks the scene tree each frame. The back end reads the lists; only the components change them.
/// </summary>
static class RenderRegistry
{
    static RenderLists Lists => Core.EngineState.Current.Render;

    public static ReadOnlyView<Camera> Cameras => Lists.Cameras.View;
    public static ReadOnlyView<MeshRenderer> Renderers => Lists.Renderers.View;
    public static ReadOnlyView<WorldLabel> Labels => Lists.Labels.View;
    public static ReadOnlyView<LineRenderer> Lines => Lists.Lines.View;
    public static ReadOnlyView<DirectionalLight> Lights => Lists.Lights.View;
    public static ReadOnlyView<Lighting> Settings => Lists.Settings.View;

    internal static void Add(Camera c) => Lists.Cameras.Add(c);
    internal static void Remove(Camera c) => Lists.Cameras.Remove(c);
    internal static void Add(MeshRenderer r) => Lists.Renderers.Add(r);
    internal static void Remove(MeshRenderer r) => Lists.Renderers.Remove(r);
    internal static void Add(WorldLabel l) => Lists.Labels.Add(l);
    internal static void Remove(WorldLabel l) => Lists.Labels.Remove(l);
    internal static void Add(LineRenderer l) => Lists.Lines.Add(l);
    internal static void Remove(LineRenderer l) => Lists.Lines.Remove(l);
    internal static void Add(DirectionalLight l) => Lists.Lights.Add(l);
    internal static void Remove(DirectionalLight l) => Lists.Lights.Remove(l);
    internal static void Add(Lighting l) => Lists.Settings.Add(l);
    internal static void Remove(Lighting l) => Lists.Settings.Remove(l);
}
