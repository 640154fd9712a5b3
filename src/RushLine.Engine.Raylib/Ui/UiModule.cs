using System.Runtime.CompilerServices;
using RushLine.Engine.Raylib.Rendering;

namespace RushLine.Engine.Raylib.Ui;

/// <summary>Joins the UI to the window: its font and texture caches and the canvas drawing pass.</summary>
static class UiModule
{
#pragma warning disable CA2255 // Each part of the back end registers itself when the assembly loads, so the window lists none of them.
    [ModuleInitializer]
    internal static void Register()
    {
        var assets = new UiAssets();
        RenderPasses.AddService(assets);
        RenderPasses.Add(new CanvasPass(assets));
    }
#pragma warning restore CA2255
}
