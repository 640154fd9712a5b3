namespace RushLine.Engine.UI;

/// <summary>How a button shows that it is held down.</summary>
public enum PressLook
{
    /// <summary>No change (for buttons with their own press animation).</summary>
    None,
    /// <summary>Its target graphic shrinks a little and springs back on release.</summary>
    Shrink,
    /// <summary>Its target graphic darkens while held.</summary>
    Darken,
}
