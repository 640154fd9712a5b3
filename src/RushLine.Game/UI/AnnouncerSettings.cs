using RushLine.Engine.Mathematics;

namespace RushLine.UI;

/// <summary>The timing of the match announcer shown before the run.</summary>
[Serializable]
public sealed class AnnouncerSettings
{
    /// <summary>Seconds for the two team panels to slide in.</summary>
    public float MoveTime;

    /// <summary>Easing of the slide.</summary>
    public AnimationCurve MoveCurve = null!;

    /// <summary>Seconds for the versus badge to grow from zero.</summary>
    public float VsScaleTime;

    /// <summary>Easing of that growth.</summary>
    public AnimationCurve VsScaleCurve = null!;

    /// <summary>Glow rotation in degrees per second.</summary>
    public float ShiningRotateSpeed;

    /// <summary>Seconds into the sequence when the glow starts to fade in.</summary>
    public float ShiningAppearDelay;

    /// <summary>Seconds of the glow's fade-in.</summary>
    public float ShiningAppearTime;

    /// <summary>Seconds that the announcer stays up before the level goes on.</summary>
    public float Time;

    /// <summary>Delay before the whole sequence starts.</summary>
    public float AppearDelay;
}
