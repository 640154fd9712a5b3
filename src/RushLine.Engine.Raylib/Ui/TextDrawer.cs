/*
 * Draws a label by stacking copies of its text, later copies covering earlier ones. Draw picks a
 * raster for the size on screen, has TextLayout break the text into lines, then calls Block once
 * per copy; Block places the lines in the rectangle and Line sends one quad per visible glyph.
 * Positions stay in canvas units with Y up until UiBatch.Quad applies the placement. UiBatch keeps
 * the current texture and tint as shared state, so Block sets them before its first line.
 */
using System.Numerics;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;
using Color = RushLine.Engine.Mathematics.Color;

namespace RushLine.Engine.Raylib.Ui;

/// <summary>
/// Labels as glyph quads through the element's placement, so they move, scale and turn with it: a drop
/// shadow, then the outline as offset copies (8, or 16 when it is thick on screen), then the face.
/// </summary>
sealed class TextDrawer(UiFonts fonts)
{
    static readonly Vector2[] Ring8 = Directions(8);
    static readonly Vector2[] Ring16 = Directions(16);

    public void Draw(Label label, in Affine2 m)
    {
        if (label.Text.Length == 0) return;
        var color = label.FinalColor;
        float alpha = color.A;
        if (alpha <= 0.002f) return;
        var rect = label.RectTransform.Rect;
        float pixelScale = MathF.Max(m.ScaleX, m.ScaleY);
        if (pixelScale <= 1e-4f) return;
        // The raster follows the size on screen while the layout stays in canvas units: a size of
        // 20 at scale 2 asks for 40 and gets the 44 raster. Growing past a raster size therefore
        // also rebuilds the layout.
        var raster = fonts.Get(label.Font, label.FontSize * pixelScale);
        var layout = TextLayout.Of(label, raster, rect);

        float outline = label.OutlineWidth;
        var outlineColor = label.OutlineColor;
        bool hasOutline = outline > 0f && outlineColor.A > 0f;
        // At 3 pixels, 8 copies lie about 2.3 pixels apart round the circle and 16 about 1.2,
        // which keeps a thick outline from looking notched.
        var ring = outline * pixelScale > 2.5f ? Ring16 : Ring8;

        if (label.ShadowOffset != Vector2.Zero && label.ShadowColor.A > 0f)
        {
            var shadow = Scaled(label.ShadowColor, alpha);
            if (hasOutline)
                foreach (var d in ring) Block(label, raster, layout, m, rect, label.ShadowOffset + d * outline, shadow);
            Block(label, raster, layout, m, rect, label.ShadowOffset, shadow);
        }
        if (hasOutline)
        {
            var c = Scaled(outlineColor, alpha);
            foreach (var d in ring) Block(label, raster, layout, m, rect, d * outline, c);
        }
        Block(label, raster, layout, m, rect, Vector2.Zero, ToRaylib(color));
    }

    static void Block(Label label, FontRaster raster, TextLayout layout, in Affine2 m, Rect rect, Vector2 offset, Raylib_cs.Color color)
    {
        var align = label.Alignment;
        // Relies on the alignment values running in rows of three, left to right from the top: 5
        // gives column 2 (right) and row 1 (middle).
        int column = (int)align % 3, row = (int)align / 3;
        float block = layout.BlockHeight;
        // Top edge of the first line. With Y up, a block of 40 centred in a height of 100 starts
        // 70 above the rectangle's bottom.
        float top = row switch
        {
            0 => rect.Y + rect.Height,
            1 => rect.Y + (rect.Height + block) * 0.5f,
            _ => rect.Y + block,
        };
        UiBatch.Use(raster.Font.Texture.Id, color);
        string text = label.Text;
        // Raster texels to canvas units, from the layout's size because shrinking may have made it
        // smaller than the label's.
        float k = layout.Size / raster.BaseSize;
        for (int l = 0; l < layout.Lines.Count; l++)
        {
            var (start, length, width) = layout.Lines[l];
            float x = column switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) * 0.5f,
                _ => rect.X + rect.Width - width,
            };
            Line(raster, text, start, length, m, x + offset.X, top - l * layout.LineHeight + offset.Y, k, label.LetterSpacing);
        }
    }

    static void Line(FontRaster raster, string text, int start, int length, in Affine2 m, float penX, float top, float k, float spacing)
    {
        var font = raster.Font;
        float texW = font.Texture.Width, texH = font.Texture.Height, pad = font.GlyphPadding;
        for (int i = start; i < start + length;)
        {
            int codepoint = TextLayout.CodepointAt(text, i);
            // Code points above 0xFFFF take two UTF-16 units.
            i += codepoint > 0xFFFF ? 2 : 1;
            int index = raster.IndexOf(codepoint);
            if (codepoint != ' ')
            {
                var glyph = raster.Glyph(index);
                var rec = raster.Rect(index);
                // The quad and its texture coordinates both grow by the padding, so the glyph
                // keeps its scale. Offsets count down from the line's top, hence the subtraction
                // for Y.
                float x0 = penX + (glyph.OffsetX - pad) * k;
                float y1 = top - (glyph.OffsetY - pad) * k;
                float x1 = x0 + (rec.Width + 2f * pad) * k;
                float y0 = y1 - (rec.Height + 2f * pad) * k;
                UiBatch.Quad(m, x0, y0, x1, y1,
                    (rec.X - pad) / texW, (rec.Y - pad) / texH, (rec.X + rec.Width + pad) / texW, (rec.Y + rec.Height + pad) / texH);
            }
            penX += raster.Advance(index) * k + spacing;
        }
    }

    /// <summary>
    /// Multiplying by the label's alpha makes shadow and outline fade with the face.
    /// </summary>
    static Raylib_cs.Color Scaled(Color c, float alpha) => ToRaylib(c with { A = c.A * alpha });

    public static Raylib_cs.Color ToRaylib(Color c) => new(
        (byte)MathF.Round(Math.Clamp(c.R, 0f, 1f) * 255f), (byte)MathF.Round(Math.Clamp(c.G, 0f, 1f) * 255f),
        (byte)MathF.Round(Math.Clamp(c.B, 0f, 1f) * 255f), (byte)MathF.Round(Math.Clamp(c.A, 0f, 1f) * 255f));

    static Vector2[] Directions(int n)
    {
        var d = new Vector2[n];
        for (int i = 0; i < n; i++) d[i] = new Vector2(MathF.Cos(i * MathF.Tau / n), MathF.Sin(i * MathF.Tau / n));
        return d;
    }
}
