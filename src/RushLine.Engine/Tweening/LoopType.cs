namespace RushLine.Engine.Tweening;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start values and play again.</summary>
    Restart,
    /// <summary>Play backward, then forward again (back and forth).</summary>
    Yoyo,
    /// <summary>Play again from where the last loop ended, adding the same change each time.</summary>
    Incremental,
}
