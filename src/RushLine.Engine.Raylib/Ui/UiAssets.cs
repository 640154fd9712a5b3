using RushLine.Engine.Raylib.Rendering;
using RushLine.Engine.UI;

namespace RushLine.Engine.Raylib.Ui;

/// <summary>The UI's fonts and textures for the window's lifetime: the usual sizes of both fonts are made at the start.</summary>
sealed class UiAssets : IBackendService
{
    public UiFonts Fonts { get; } = new();
    public UiTextures Textures { get; } = new();

    public void Start()
    {
        foreach (var name in new[] { UI.Fonts.Title, UI.Fonts.Body })
        foreach (float size in new[] { 28f, 64f }) Fonts.Get(name, size);
    }

    public void Frame() { }

    public void Stop()
    {
        Fonts.UnloadAll();
        Textures.UnloadAll();
    }
}
