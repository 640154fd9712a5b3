using Raylib_cs;

namespace RushLine.Engine.Raylib.Ui;

/// <summary>A font rasterised at one size: its atlas and a quick glyph lookup by code point.</summary>
sealed unsafe class FontRaster
{
    readonly Dictionary<int, int> glyphIndex = new();
    readonly int fallback;

    public FontRaster(Font font)
    {
        Font = font;
        for (int i = 0; i < font.GlyphCount; i++) glyphIndex.TryAdd(font.Glyphs[i].Value, i);
        fallback = glyphIndex.TryGetValue('?', out int q) ? q : 0;
    }

    public Font Font { get; }

    /// <summary>The size the glyphs were rasterised at, in pixels per line.</summary>
    public int BaseSize => Font.BaseSize;

    public int IndexOf(int codepoint) => glyphIndex.TryGetValue(codepoint, out int i) ? i : fallback;

    /// <summary>Horizontal advance of a glyph at the raster size.</summary>
    public float Advance(int index) => Font.Glyphs[index].AdvanceX != 0 ? Font.Glyphs[index].AdvanceX : Font.Recs[index].Width;

    public GlyphInfo Glyph(int index) => Font.Glyphs[index];

    public Rectangle Rect(int index) => Font.Recs[index];
}
