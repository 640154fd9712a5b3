namespace RushLine.Engine.UI;

/// <summary>
/// The picture of an <see cref="Image"/>: a shape generated in code, or a PNG under assets/sprites by name
/// (for example "icons/coin" for assets/sprites/icons/coin.png). Tinted by the image's colour.
/// </summary>
public sealed record Sprite
{
    public static readonly Sprite Rectangle = new() { Shape = SpriteShape.Rectangle };
    public static readonly Sprite Circle = new() { Shape = SpriteShape.Circle };
    public static readonly Sprite Glow = new() { Shape = SpriteShape.Glow };

    public SpriteShape Shape { get; init; }

    /// <summary>Corner radius in canvas units of a rounded rectangle (at most half the shorter side).</summary>
    public float CornerRadius { get; init; }

    /// <summary>Width of a ring as a share of its radius, 0..1.</summary>
    public float Thickness { get; init; }

    /// <summary>The PNG's name under assets/sprites, without ".png".</summary>
    public string? Asset { get; init; }

    public static Sprite RoundedRectangle(float cornerRadius) =>
        new() { Shape = SpriteShape.RoundedRectangle, CornerRadius = Math.Max(0f, cornerRadius) };

    public static Sprite Ring(float thickness) =>
        new() { Shape = SpriteShape.Ring, Thickness = Math.Clamp(thickness, 0.01f, 1f) };

    public static Sprite FromFile(string asset)
    {
        if (string.IsNullOrWhiteSpace(asset)) throw new ArgumentException("a sprite file needs a name under assets/sprites", nameof(asset));
        return new() { Shape = SpriteShape.Texture, Asset = asset.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? asset[..^4] : asset };
    }

    public override string ToString() => Shape switch
    {
        SpriteShape.Texture => $"sprite '{Asset}'",
        SpriteShape.RoundedRectangle => $"rounded rectangle (radius {CornerRadius})",
        SpriteShape.Ring => $"ring (thickness {Thickness})",
        _ => Shape.ToString(),
    };
}
