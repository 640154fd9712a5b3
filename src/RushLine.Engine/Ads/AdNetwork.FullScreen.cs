using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;

namespace RushLine.Engine.Ads;

// Full-screen adverts: showing a card, its countdown and reward, and its close.
public sealed partial class AdNetwork
{
    /// <summary>Real seconds a watching viewer waits after the reward or the close control appears, as a person would.</summary>
    public const float ViewerBeat = 0.5f;

    bool pressStartedOnClose;

    /// <summary>The full-screen advert on screen, or null.</summary>
    public AdCard? Card { get; private set; }

    /// <summary>Real seconds since the game started, the clock of the card's countdown.</summary>
    public static double Clock => Now;

    public void ShowInterstitial(string unitId) => Show(Unit(unitId, AdFormat.Interstitial));
    public void ShowRewardedAd(string unitId) => Show(Unit(unitId, AdFormat.Rewarded));

    void Show(AdUnit unit)
    {
        var callbacks = CallbacksOf(unit.Format);
        var format = Settings.For(unit.Format);
        AdErrorCode? error = Card is not null ? AdErrorCode.FullscreenAdAlreadyShowing
            : unit.State != AdUnitState.Ready ? AdErrorCode.AdNotReady
            : format.Choice == AdChoice.Fail || unit.failures.Draw(format.DisplayFailure) ? AdErrorCode.DisplayFailed
            : null;
        if (error is { } code)
        {
            // An advert that could not be shown is used up; a unit refused because another card is up stays ready.
            if (code == AdErrorCode.DisplayFailed) unit.State = AdUnitState.Empty;
            Schedule(0, () => callbacks.DisplayFailed(unit.Id, code));
            return;
        }
        unit.State = AdUnitState.Showing;
        Card = new AdCard(unit, Now, format.Seconds);
        pressStartedOnClose = false;
        Schedule(0, () => callbacks.Displayed(unit.Id));
    }

    /// <summary>Closes the card on screen: early for a rewarded card whose reward is not yet paid.</summary>
    public void CloseCard()
    {
        if (Card is not { } card) return;
        if (!card.CanClose(Now)) return;
        Card = null;
        card.Unit.State = AdUnitState.Empty;
        Log.Info($"advert closed: {card.Format}{(card.Format == AdFormat.Rewarded ? card.RewardGranted ? ", watched" : ", before its reward" : "")}");
        var callbacks = CallbacksOf(card.Format);
        Schedule(0, () => callbacks.Hidden(card.Unit.Id));
    }

    void PlayCard()
    {
        if (Card is not { } card) return;
        double now = Now;
        if (card.Format == AdFormat.Rewarded && !card.RewardGranted && card.SecondsLeft(now) == 0)
        {
            card.RewardGranted = true;
            Schedule(0, () => Rewarded.ReceivedReward(card.Unit.Id, "reward", 1));
        }

        var close = AdScreenLayout.CloseButton(Platform.ScreenWidth, Platform.ScreenHeight);
        if (Input.PointerDown) pressStartedOnClose = close.Contains(Input.PointerPosition);
        if (Input.PointerUp && pressStartedOnClose && close.Contains(Input.PointerPosition))
        {
            pressStartedOnClose = false;
            CloseCard();
            return;
        }

        if (AutoViewer && ViewerWouldClose(card, now)) CloseCard();
    }

    /// <summary>
    /// Whether a viewer playing the format's chosen outcome closes the card now: a watcher a moment after
    /// the reward (or the close control) appears, a skipper a moment after the card does.
    /// </summary>
    public bool ViewerWouldClose(AdCard card, double now)
    {
        if (!card.CanClose(now)) return false;
        double seen = now - card.ShownAt;
        bool done = card.Format != AdFormat.Rewarded || card.RewardGranted;
        return Settings.For(card.Format).Choice switch
        {
            AdChoice.Watch => done && seen >= card.Seconds + ViewerBeat,
            AdChoice.Skip => seen >= ViewerBeat,
            _ => false,
        };
    }

    /// <summary>Takes the card and the banner off the screen without a word (the network is being replaced).</summary>
    void ClearScreen()
    {
        Card = null;
        pending.Clear();
        SetBannerInset(false);
    }
}
