namespace RushLine.Engine.UI;

/// <summary>The side a fill starts from.</summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
