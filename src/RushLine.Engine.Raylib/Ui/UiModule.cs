using RushLine.Engine.Raylib.Rendering;

namespace RushLine.Engine.Raylib.Ui;

/// <summary>Joins the UI to the window: its font and texture caches and the canvas drawing pass.</summary>
static class UiModule
{
    internal static void Register()
    {
        var assets = new UiAssets();
        RenderPasses.AddService(assets);
        RenderPasses.Add(new CanvasPass(assets));
    }
}
