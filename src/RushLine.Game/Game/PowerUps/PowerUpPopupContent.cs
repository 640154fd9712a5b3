using RushLine.UI;

namespace RushLine.Game.PowerUps;

/// <summary>The power-ups the roulette offers, and who hears how many were won.</summary>
public sealed class PowerUpPopupContent : PopupContentBase
{
    /// <summary>The offered power-ups in order; a win of n takes the first n.</summary>
    public List<PowerUp> PowerUps = [];

    /// <summary>Called once with the number of power-ups won when the roulette ends.</summary>
    public Action<int>? RewardsTaken;
}
