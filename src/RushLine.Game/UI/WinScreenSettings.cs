namespace RushLine.UI;

/// <summary>The timing of the result window's score line and next button.</summary>
[Serializable]
public sealed class WinScreenSettings
{
    /// <summary>Seconds before the score line starts fading in.</summary>
    public float ScoreShowDelay;

    /// <summary>Seconds of that fade; the count-up starts when it ends.</summary>
    public float ScoreShowTime;

    /// <summary>Seconds of the count-up from 0 to the score.</summary>
    public float ScoreCountTime;

    /// <summary>Seconds before the next button starts fading in.</summary>
    public float NextButtonDelay;

    /// <summary>Seconds of that fade.</summary>
    public float NextButtonShowTime;
}
