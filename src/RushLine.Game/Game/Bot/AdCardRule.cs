using RushLine.Engine.Ads;
using RushLine.Engine.UI;

namespace RushLine.Game.Bot;

/// <summary>
/// A full-screen advert covers everything, so while one is on screen the bot does nothing else: it lifts
/// its finger and taps the card's close control when the run's chosen outcome says (watch to the reward,
/// or skip as soon as the control is there).
/// </summary>
public sealed class AdCardRule : IBotRule
{
    public bool Act(BotView view, BotFinger finger)
    {
        if (AdNetwork.Current is not { Card: { } card } network) return false;
        if (finger.IsTapping) return true;
        if (finger.Held)
        {
            finger.Release();
            return true;
        }
        if (network.ViewerWouldClose(card, AdNetwork.Clock))
            finger.Tap(AdScreenLayout.CloseButton(view.ScreenSize.X, view.ScreenSize.Y).Center);
        return true;
    }
}
