using RushLine.Engine.Mathematics;

namespace RushLine.Game.PowerUps;

/// <summary>How the icons of the active power-ups appear in the heads-up row.</summary>
[Serializable]
public sealed class PowerUpsHolderSettings
{
    /// <summary>Seconds for one icon to grow from zero to full size.</summary>
    public float AppearTime;

    /// <summary>Easing of that growth.</summary>
    public AnimationCurve ScaleCurve = null!;

    /// <summary>Seconds between the starts of consecutive icons.</summary>
    public float DelayBetween;
}
