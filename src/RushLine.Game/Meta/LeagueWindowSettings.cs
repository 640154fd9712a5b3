using RushLine.Engine.Mathematics;

namespace Menu;

/// <summary>The timing of the league window's animations.</summary>
[Serializable]
public sealed class LeagueWindowSettings
{
    /// <summary>Seconds of the rows' swap and of the progress bar's move.</summary>
    public float ChangePositionTime = 0.5f;

    /// <summary>Seconds of the shop button's slide in.</summary>
    public float SkinButtonMoveTime;

    public AnimationCurve SkinButtonMoveCurve = null!;

    /// <summary>Seconds of the shop button tooltip's fade-in.</summary>
    public float SkinButtonTooltipAppearTime;

    /// <summary>Seconds of one leg of the tooltip's back-and-forth motion.</summary>
    public float SkinButtonTooltipMoveTime;

    /// <summary>Pause in seconds between reaching the top row and the reward popup.</summary>
    public float DelayBeforeReward = 0.6f;

    /// <summary>Seconds of one row's fly-in when a new table is shown.</summary>
    public float NewTableFillTime = 0.5f;

    /// <summary>Seconds between the starts of consecutive rows' fly-in.</summary>
    public float NewTableFillDelayBetween = 0.1f;

    public AnimationCurve NewTableMoveCurve = null!;
}
