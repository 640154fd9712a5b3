using RushLine.Engine.UI;

namespace RushLine.Engine.Ads;

/// <summary>
/// Where the network's adverts sit on the window, in screen pixels (origin bottom-left, as the pointer):
/// the card covers the whole window with its close control in the top-right corner, the banner is a strip
/// along the bottom. The drawing and the pointer use the same numbers.
/// </summary>
public static class AdScreenLayout
{
    public static Rect Card(float width, float height) => new(0, 0, width, height);

    public static Rect CloseButton(float width, float height)
    {
        float size = MathF.Max(36f, MathF.Min(width, height) * 0.11f);
        float margin = size * 0.35f;
        return new Rect(width - margin - size, height - margin - size, size, size);
    }

    /// <summary>The advert's picture area in the middle of the card.</summary>
    public static Rect Artwork(float width, float height)
    {
        float w = width * 0.8f, h = MathF.Min(height * 0.45f, w * 1.1f);
        return new Rect((width - w) * 0.5f, height * 0.5f - h * 0.35f, w, h);
    }

    /// <summary>The banner strip: a standard banner's 50 points, scaled with the window's width.</summary>
    public static Rect Banner(float width, float height)
    {
        float h = MathF.Round(Math.Clamp(width / 360f * 50f, 40f, height * 0.1f));
        return new Rect(0, 0, width, h);
    }
}
