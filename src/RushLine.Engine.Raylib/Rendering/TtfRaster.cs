using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace RushLine.Engine.Raylib.Rendering;

/// <summary>TTF fonts rasterised at one size into a mipmapped glyph atlas.</summary>
static class TtfRaster
{
    /// <summary>
    /// What raylib's own TTF loading does, with the atlas's smaller levels made on the CPU before the upload
    /// (see <see cref="MipmappedTexture"/>); null when the file is not a font raylib can read.
    /// </summary>
    public static unsafe Font? Load(byte[] file, int size, int[] codepoints)
    {
        const int padding = 4; // raylib's own padding round TTF glyphs
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            glyphs = RL.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;
        Rectangle* recs = null;
        var atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, padding, 0);
        // Glyph images cut from the atlas's first level, as raylib keeps them.
        for (int i = 0; i < codepoints.Length; i++)
        {
            RL.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = RL.ImageFromImage(atlas, recs[i]);
        }
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = codepoints.Length,
            GlyphPadding = padding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = MipmappedTexture.Upload(atlas),
        };
        RL.UnloadImage(atlas);
        return font;
    }
}
