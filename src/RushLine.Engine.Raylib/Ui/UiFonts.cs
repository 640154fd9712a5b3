using RushLine.Engine.Assets;
using Raylib_cs;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Raylib.Rendering;
using RL = Raylib_cs.Raylib;

namespace RushLine.Engine.Raylib.Ui;

/// <summary>
/// The UI's TTF fonts from assets/fonts, rasterised on first use at a few sizes; text draws from the
/// smallest raster at least as large as it appears, so it is sharp at every size. The glyph set covers
/// ASCII, Latin-1 (with "×" and accented letters), Latin Extended-A and a few typographic marks.
/// </summary>
sealed class UiFonts
{
    static readonly int[] RasterSizes = [28, 44, 64, 96, 144];
    internal static readonly int[] Codepoints = BuildCodepoints();

    readonly Dictionary<(string Name, int Size), FontRaster> loaded = new();
    readonly HashSet<string> missing = new();

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c);
        foreach (char c in "–—‘’‚“”„•…‹›€™←↑→↓") list.Add(c);
        return list.ToArray();
    }

    /// <summary>The raster of <paramref name="name"/> for text <paramref name="pixelSize"/> pixels high.</summary>
    public FontRaster Get(string name, float pixelSize)
    {
        int size = RasterSizes[^1];
        foreach (int s in RasterSizes)
            if (s >= pixelSize) { size = s; break; }
        if (loaded.TryGetValue((name, size), out var raster)) return raster;
        raster = new FontRaster(Load(name, size));
        loaded[(name, size)] = raster;
        return raster;
    }

    Font Load(string name, int size)
    {
        string? path = AssetPaths.Resolve(TextureCache.AssetRoot, "fonts", name, ".ttf");
        if (path is null || !File.Exists(path))
        {
            if (missing.Add(name)) Log.Error($"font '{name}': no file at {path ?? "a path outside the asset folder"}; drawing with the built-in font");
            return RL.GetFontDefault();
        }
        // Raylib warns about every tall glyph (such as '|') at small sizes; those are fine here.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        var font = FontsAhead.Load(path, size, Codepoints);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        if (font is null)
        {
            if (missing.Add(name)) Log.Error($"font '{name}': {path} is not a font raylib can read; drawing with the built-in font");
            return RL.GetFontDefault();
        }
        RL.SetTextureFilter(font.Value.Texture, TextureFilter.Trilinear);
        return font.Value;
    }

    public void UnloadAll()
    {
        uint builtIn = RL.GetFontDefault().Texture.Id;
        foreach (var raster in loaded.Values)
            if (raster.Font.Texture.Id != builtIn) RL.UnloadFont(raster.Font);
        loaded.Clear();
    }
}
