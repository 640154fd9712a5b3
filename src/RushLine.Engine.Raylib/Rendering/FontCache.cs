using RushLine.Engine.Assets;
using Raylib_cs;
using RushLine.Engine.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace RushLine.Engine.Raylib.Rendering;

/// <summary>
/// TTF fonts from assets/fonts by name, rasterised once at a large size with mipmaps so text stays smooth
/// from near and far. A missing font is reported once and raylib's built-in font stands in.
/// </summary>
public sealed class FontCache
{
    /// <summary>The title font the world labels use unless they name another.</summary>
    public const string DefaultFont = "LilitaOne-Regular";

    public const int RasterSize = 96;

    internal static readonly int[] Codepoints = BuildCodepoints();
    readonly Dictionary<string, Font> loaded = new();

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        // Multipliers ("x1.5" is written with a times sign in places), accents in player names, a few symbols.
        foreach (char c in "×·•é€£°ÀÁÂÄÇÈÉÊËÎÏÑÓÔÖÙÚÛÜàáâäçèêëîïñóôöùúûü") list.Add(c);
        return list.ToArray();
    }

    public Font Get(string? name)
    {
        name ??= DefaultFont;
        if (loaded.TryGetValue(name, out var font)) return font;
        string? path = AssetPaths.Resolve(TextureCache.AssetRoot, "fonts", name, ".ttf");
        if (path is null || !File.Exists(path))
        {
            Log.Warning($"font '{name}': no file at {path ?? "a path outside the asset folder"}; using the built-in font");
            font = RL.GetFontDefault();
        }
        else
        {
            var raster = Ui.FontsAhead.Load(path, RasterSize, Codepoints);
            if (raster is null) Log.Warning($"font '{name}': {path} is not a font raylib can read; using the built-in font");
            font = raster ?? RL.GetFontDefault();
            RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        }
        loaded[name] = font;
        return font;
    }

    public void UnloadAll()
    {
        var builtIn = RL.GetFontDefault().Texture.Id;
        foreach (var font in loaded.Values)
            if (font.Texture.Id != builtIn) RL.UnloadFont(font);
        loaded.Clear();
    }
}
