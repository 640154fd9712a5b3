namespace RushLine.Engine.UI;

/// <summary>How an image shows only part of itself by its fill amount.</summary>
public enum FillMethod
{
    /// <summary>Always whole.</summary>
    None,
    /// <summary>A bar growing from the left (or from the right with <see cref="FillOrigin.Right"/>); a rounded rectangle keeps its round end.</summary>
    Horizontal,
    /// <summary>A bar growing from the bottom (or from the top with <see cref="FillOrigin.Top"/>).</summary>
    Vertical,
    /// <summary>A sweep round the centre, starting at the origin's side (top by default).</summary>
    Radial360,
}
