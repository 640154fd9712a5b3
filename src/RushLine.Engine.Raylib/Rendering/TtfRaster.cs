using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace RushLine.Engine.Raylib.Rendering;

/// <summary>TTF fonts rasterised at one size into a mipmapped glyph atlas.</summary>
static class TtfRaster
{
    /// <summary>
    /// A font rasterised in memory, not yet on the GPU: its glyphs and the atlas with every smaller level.
    /// Making it touches no GL state, so it can be made on any thread; <see cref="Upload"/> on the window's.
    /// </summary>
    public sealed unsafe class Pixels
    {
        public required int Size { get; init; }
        public required int Count { get; init; }
        public required GlyphInfo* Glyphs { get; init; }
        public required Rectangle* Recs { get; init; }
        public required Image Atlas { get; init; }
    }

    const int Padding = 4; // raylib's own padding round TTF glyphs

    /// <summary>
    /// What raylib's own TTF loading does, with the atlas's smaller levels made on the CPU before the upload
    /// (see <see cref="MipmappedTexture"/>); null when the file is not a font raylib can read.
    /// </summary>
    public static Font? Load(byte[] file, int size, int[] codepoints) => Rasterise(file, size, codepoints) is { } pixels ? Upload(pixels) : null;

    /// <summary>The CPU half of <see cref="Load"/>; null when the file is not a font raylib can read.</summary>
    public static unsafe Pixels? Rasterise(byte[] file, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            glyphs = RL.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;
        Rectangle* recs = null;
        var atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        // Text is only ever drawn from the atlas, so the glyphs' own images are not kept (raylib would keep a
        // copy of each, megabytes over the UI's sizes); unloading the font frees the empty ones safely.
        for (int i = 0; i < codepoints.Length; i++)
        {
            RL.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        RL.ImageMipmaps(ref atlas);
        return new Pixels { Size = size, Count = codepoints.Length, Glyphs = glyphs, Recs = recs, Atlas = atlas };
    }

    /// <summary>The GL half of <see cref="Load"/>: the atlas uploaded, the font raylib draws with.</summary>
    public static unsafe Font Upload(Pixels pixels)
    {
        var font = new Font
        {
            BaseSize = pixels.Size,
            GlyphCount = pixels.Count,
            GlyphPadding = Padding,
            Glyphs = pixels.Glyphs,
            Recs = pixels.Recs,
            Texture = RL.LoadTextureFromImage(pixels.Atlas),
        };
        RL.UnloadImage(pixels.Atlas);
        return font;
    }

    /// <summary>Frees a rasterised font that was never uploaded.</summary>
    public static unsafe void Free(Pixels pixels)
    {
        for (int i = 0; i < pixels.Count; i++) RL.UnloadImage(pixels.Glyphs[i].Image);
        RL.MemFree(pixels.Glyphs);
        RL.MemFree(pixels.Recs);
        RL.UnloadImage(pixels.Atlas);
    }
}
