namespace RushLine.Engine.Tweening;

/// <summary>How a rotation tween travels to its end angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way round (at most 180 degrees).</summary>
    Shortest,
    /// <summary>Each Euler angle runs numerically from its start to its end, so 0 to 720 turns twice.</summary>
    Beyond360,
}
