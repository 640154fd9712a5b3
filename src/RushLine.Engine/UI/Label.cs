using System.Globalization;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.UI;

/// <summary>
/// Text in one of the shipped fonts, aligned in its rectangle, broken at "\n" and (with word wrap) at the
/// rectangle's width, with an optional outline and drop shadow. Sizes are canvas units.
/// </summary>
public sealed class Label : Graphic
{
    string text = "";
    // The last formatted number, so a count-up that sets the same value each frame makes no new text.
    [NonSerialized] string? lastFormat;
    [NonSerialized] long lastNumber;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set
        {
            text = value ?? "";
            lastFormat = null;
        }
    }

    /// <summary>The font's file name under assets/fonts (see <see cref="Fonts"/>).</summary>
    public string Font { get; set; } = Fonts.Body;

    /// <summary>Height of a line of text in canvas units.</summary>
    public float FontSize { get; set; } = 48f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Breaks lines at spaces to fit the rectangle's width.</summary>
    public bool WordWrap { get; set; } = true;

    /// <summary>Shrinks the text (down to half its size) when it would not fit the rectangle.</summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.1f;

    /// <summary>Extra space between letters in canvas units.</summary>
    public float LetterSpacing { get; set; }

    /// <summary>Width of the outline in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Offset of a drop shadow in canvas units (Y up, so (0, -6) falls below); zero draws none.</summary>
    public System.Numerics.Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.35f);

    /// <summary>Sets the text from a composite format string such as "Level {0}".</summary>
    public void SetText(string format, params object?[] args) =>
        Text = string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>Sets the text from a format with one whole number, making new text only when the number changes.</summary>
    public void SetText(string format, long value)
    {
        if (ReferenceEquals(format, lastFormat) && value == lastNumber) return;
        Text = string.Format(CultureInfo.InvariantCulture, format, value);
        lastFormat = format;
        lastNumber = value;
    }

    /// <summary>The back end's measured lines for the current text (not copied with the object).</summary>
    [NonSerialized] internal object? RenderCache;
}
