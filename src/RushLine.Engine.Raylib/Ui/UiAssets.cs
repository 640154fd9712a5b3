using RushLine.Engine.Raylib.Rendering;
using RushLine.Engine.UI;

namespace RushLine.Engine.Raylib.Ui;

/// <summary>The UI's fonts and textures for the window's lifetime: the usual sizes of both fonts are made at the start.</summary>
sealed class UiAssets : IBackendService
{
    public UiFonts Fonts { get; } = new();
    public UiTextures Textures { get; } = new();

    /// <summary>
    /// Rasterises, on a worker while the window opens, the fonts the menu's first frame draws with at the
    /// usual window size: both UI fonts at the sizes made at the start, the title font at the sizes of its
    /// headings and buttons, and the world labels' font.
    /// </summary>
    public static void RasteriseAhead() => FontsAhead.Start([
        (UI.Fonts.Title, 28, UiFonts.Codepoints), (UI.Fonts.Title, 64, UiFonts.Codepoints),
        (UI.Fonts.Body, 28, UiFonts.Codepoints), (UI.Fonts.Body, 64, UiFonts.Codepoints),
        (UI.Fonts.Title, 96, UiFonts.Codepoints), (UI.Fonts.Title, 44, UiFonts.Codepoints),
        (FontCache.DefaultFont, FontCache.RasterSize, FontCache.Codepoints),
    ]);

    public void Start()
    {
        foreach (var name in new[] { UI.Fonts.Title, UI.Fonts.Body })
        foreach (float size in new[] { 28f, 64f }) Fonts.Get(name, size);
    }

    int frames;

    /// <summary>Once the first frame has drawn, what was made ahead and not used by it is let go.</summary>
    public void Frame()
    {
        if (++frames == 2) FontsAhead.Discard();
    }

    public void Stop()
    {
        Fonts.UnloadAll();
        Textures.UnloadAll();
        FontsAhead.Discard();
    }
}
