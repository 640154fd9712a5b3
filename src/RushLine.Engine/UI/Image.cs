namespace RushLine.Engine.UI;

/// <summary>
/// A sprite (or, without one, a flat rectangle) stretched over its rectangle and tinted by its colour;
/// a fill method shows only <see cref="FillAmount"/> of it, as a bar or as a sweep round the centre.
/// </summary>
public sealed class Image : Graphic
{
    float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>The share shown, 0..1, when a fill method is set.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The side a bar grows from, or where a sweep starts (top by default).</summary>
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Top;

    /// <summary>Whether a sweep runs clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps a texture's proportions inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }
}
