namespace RushLine.Game.PowerUps;

/// <summary>What the roulette card and the heads-up row show of a power-up kind.</summary>
[Serializable]
public class PowerUpSettings
{
    /// <summary>The card's title.</summary>
    public string Name = "";

    /// <summary>The text shown for the selected card.</summary>
    public string Description = "";
}
