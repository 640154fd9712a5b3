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
    static readonly int[] Codepoints = BuildCodepoints();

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
        var font = Rasterise(File.ReadAllBytes(path), size);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        if (font is null)
        {
            if (missing.Add(name)) Log.Error($"font '{name}': {path} is not a font raylib can read; drawing with the built-in font");
            return RL.GetFontDefault();
        }
        RL.SetTextureFilter(font.Value.Texture, TextureFilter.Trilinear);
        return font.Value;
    }

    /// <summary>
    /// What raylib's own TTF loading does, with the atlas's smaller levels made on the CPU before the upload
    /// (see <see cref="MipmappedTexture"/>).
    /// </summary>
    static unsafe Font? Rasterise(byte[] file, int size)
    {
        const int padding = 4; // raylib's own padding round TTF glyphs
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* codepoints = Codepoints)
            glyphs = RL.LoadFontData(data, file.Length, size, codepoints, Codepoints.Length, FontType.Default);
        if (glyphs is null) return null;
        Rectangle* recs = null;
        var atlas = RL.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, size, padding, 0);
        // Glyph images cut from the atlas's first level, as raylib keeps them.
        for (int i = 0; i < Codepoints.Length; i++)
        {
            RL.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = RL.ImageFromImage(atlas, recs[i]);
        }
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = Codepoints.Length,
            GlyphPadding = padding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = MipmappedTexture.Upload(atlas),
        };
        RL.UnloadImage(atlas);
        return font;
    }

    public void UnloadAll()
    {
        uint builtIn = RL.GetFontDefault().Texture.Id;
        foreach (var raster in loaded.Values)
            if (raster.Font.Texture.Id != builtIn) RL.UnloadFont(raster.Font);
        loaded.Clear();
    }
}
