/*
 * Breaks a label's text into measured lines and, when asked, shrinks it to fit. Of takes the
 * layout cached on the label, or starts a new one, and calls Build only if Matches finds a changed
 * input. Build must copy the inputs into fields first, since Break and the measuring methods read
 * them from there. Lines are ranges into the text, so they are valid only for the string they were
 * built from.
 */
using RushLine.Engine.UI;

namespace RushLine.Engine.Raylib.Ui;

/// <summary>
/// A label's text broken into lines and measured in canvas units, kept on the label and rebuilt only when
/// the text, the font, the size, the width or the raster changes; a steady label costs nothing to lay out.
/// </summary>
sealed class TextLayout
{
    /// <summary>
    /// Start and Length count UTF-16 units; Width is in canvas units without trailing spaces.
    /// </summary>
    public readonly List<(int Start, int Length, float Width)> Lines = new();
    string? text, font;
    float fontSize, width, height, letterSpacing, lineSpacing;
    bool wrap, shrink;
    FontRaster? raster;

    /// <summary>The font size used after shrinking to fit.</summary>
    public float Size { get; private set; }

    public float LineHeight => Size * lineSpacing;

    /// <summary>
    /// The last line counts only its font size: three lines at size 20 and spacing 1.2 give 2 * 24
    /// + 20 = 68.
    /// </summary>
    public float BlockHeight => Lines.Count == 0 ? 0f : (Lines.Count - 1) * LineHeight + Size;

    public static TextLayout Of(Label label, FontRaster raster, Rect rect)
    {
        var layout = label.RenderCache as TextLayout ?? new TextLayout();
        label.RenderCache = layout;
        if (!layout.Matches(label, raster, rect)) layout.Build(label, raster, rect);
        return layout;
    }

    /// <summary>
    /// Text is compared by reference, which is quick; an equal string in another instance just
    /// causes a rebuild.
    /// </summary>
    bool Matches(Label label, FontRaster r, Rect rect) =>
        ReferenceEquals(text, label.Text) && font == label.Font && fontSize == label.FontSize && raster == r
        && width == rect.Width && height == rect.Height && wrap == label.WordWrap && shrink == label.ShrinkToFit
        && letterSpacing == label.LetterSpacing && lineSpacing == label.LineSpacing;

    void Build(Label label, FontRaster r, Rect rect)
    {
        text = label.Text;
        font = label.Font;
        fontSize = label.FontSize;
        raster = r;
        width = rect.Width;
        height = rect.Height;
        wrap = label.WordWrap;
        shrink = label.ShrinkToFit;
        letterSpacing = label.LetterSpacing;
        lineSpacing = label.LineSpacing;

        Size = fontSize;
        Break();
        if (!shrink) return;
        // Down in steps of 5 % to half size, until the text fits the rectangle.
        for (int step = 1; step <= 10 && !Fits(); step++)
        {
            // Each step starts from the full size, so 40 goes 38, 36 and so on to 20. Lines must
            // be broken again because more text fits on each; text still too big at half size
            // stays there and overflows.
            Size = fontSize * (1f - 0.05f * step);
            Break();
        }
    }

    bool Fits()
    {
        if (BlockHeight > height + 0.5f) return false;
        foreach (var line in Lines)
            if (line.Width > width + 0.5f) return false;
        return true;
    }

    void Break()
    {
        Lines.Clear();
        string s = text!;
        int lineStart = 0, lastSpace = -1;
        float lineWidth = 0f;
        for (int i = 0; i < s.Length;)
        {
            char c = s[i];
            if (c == '\n')
            {
                // The newline belongs to neither line, and a blank line is kept with length 0 so
                // it still takes up height.
                AddLine(lineStart, i);
                lineStart = i + 1;
                lastSpace = -1;
                lineWidth = 0f;
                i++;
                continue;
            }
            int units = char.IsHighSurrogate(c) && i + 1 < s.Length ? 2 : 1;
            float w = CharWidth(s, i);
            // A space never forces a break; it may hang past the edge and AddLine trims it.
            // Requiring some width already on the line stops a character wider than the rectangle
            // from leaving an empty line before it.
            if (wrap && c != ' ' && lineWidth > 0f && lineWidth + w > width)
            {
                // With room for five equal letters, "aa bbb" overflows at the last b: "aa" is
                // added, the space is dropped and "bb" is measured again as the new line's start.
                // A word with no space before it is cut at this character.
                if (lastSpace > lineStart)
                {
                    AddLine(lineStart, lastSpace);
                    lineStart = lastSpace + 1;
                }
                else
                {
                    AddLine(lineStart, i);
                    lineStart = i;
                }
                lastSpace = -1;
                lineWidth = Measure(s, lineStart, i - lineStart);
            }
            if (c == ' ') lastSpace = i;
            lineWidth += w;
            i += units;
        }
        AddLine(lineStart, s.Length);
    }

    /// <summary>
    /// Trailing spaces are cut before measuring, so centred and right-aligned lines are placed by
    /// their visible text.
    /// </summary>
    void AddLine(int start, int end)
    {
        while (end > start && text![end - 1] == ' ') end--;
        Lines.Add((start, end - start, Measure(text!, start, end - start)));
    }

    float CharWidth(string s, int i) => raster!.Advance(raster.IndexOf(CodepointAt(s, i))) * Size / raster.BaseSize + letterSpacing;

    /// <summary>
    /// Letter spacing goes only between characters: four characters with spacing 2 add 6, and an
    /// empty range measures 0.
    /// </summary>
    float Measure(string s, int start, int length)
    {
        float w = 0f;
        int count = 0;
        for (int i = start; i < start + length; i += char.IsHighSurrogate(s[i]) && i + 1 < start + length ? 2 : 1)
        {
            w += raster!.Advance(raster.IndexOf(CodepointAt(s, i)));
            count++;
        }
        return w * Size / raster!.BaseSize + Math.Max(0, count - 1) * letterSpacing;
    }

    /// <summary>
    /// An unpaired surrogate comes back as its own value instead of reaching ConvertToUtf32, which
    /// would throw.
    /// </summary>
    public static int CodepointAt(string s, int i) =>
        char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]) ? char.ConvertToUtf32(s[i], s[i + 1]) : s[i];
}
