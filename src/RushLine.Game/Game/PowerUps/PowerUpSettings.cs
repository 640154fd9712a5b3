using RushLine.Engine.Effects;
using RushLine.Engine.UI;

namespace RushLine.Game.PowerUps;

/// <summary>What the roulette card and the heads-up row show of a power-up kind.</summary>
[Serializable]
public class PowerUpSettings
{
    /// <summary>The large icon on the roulette card.</summary>
    public Sprite Icon = null!;

    /// <summary>The icon in the heads-up row.</summary>
    public Sprite IconSmall = null!;

    /// <summary>The roulette card's background.</summary>
    public Sprite Background = null!;

    /// <summary>The colour of the card's border particles when it is won.</summary>
    public ParticleColor VfxColor;

    /// <summary>The card's title.</summary>
    public string Name = "";

    /// <summary>The text shown for the selected card.</summary>
    public string Description = "";
}
