namespace RushLine.Engine.UI;

/// <summary>What a <see cref="Sprite"/> draws.</summary>
public enum SpriteShape
{
    /// <summary>A plain rectangle.</summary>
    Rectangle,
    /// <summary>A rectangle with round corners of <see cref="Sprite.CornerRadius"/>, at any size.</summary>
    RoundedRectangle,
    /// <summary>A disc filling the rectangle (an ellipse when it is not square).</summary>
    Circle,
    /// <summary>A circle's rim, <see cref="Sprite.Thickness"/> of the radius wide.</summary>
    Ring,
    /// <summary>A soft round glow that fades to nothing at the edge.</summary>
    Glow,
    /// <summary>A PNG file under assets/sprites.</summary>
    Texture,
}
