using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.UI;

namespace RushLine.Game.PowerUps;

/// <summary>
/// Stand-in until the power-up roulette is built: it ends at once with nothing won. It is never reached
/// while no rewarded video is available.
/// </summary>
public sealed class PowerUpPopup : Behaviour
{
    public void Show(PopupContentBase content)
    {
        Log.Info("PowerUpPopup stand-in: the roulette ends with no power-up won.");
        (content as PowerUpPopupContent)?.RewardsTaken?.Invoke(0);
    }
}
