namespace RushLine.Game.PowerUps;

/// <summary>When the power-up roulette is offered.</summary>
[Serializable]
public sealed class RouletteSettings
{
    /// <summary>The first level number at which the roulette is offered.</summary>
    public int MinLevel;
}
