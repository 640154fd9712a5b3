using RushLine.Engine.Core;

namespace Module.MarketingSDK;

// What the back end reports, passed on to the game.
public static partial class AdsManager
{
    static object? GetRequestedHandler(AdType adType) => adType switch
    {
        AdType.Banner => requestedBannerHandler,
        AdType.RewardedVideo => requestedRewardedVideoHandler,
        AdType.Interstitial => requestedInterstitialHandler,
        _ => null,
    };

    /// <summary>A handler destroyed since (its scene was unloaded) has nothing left to reward, and is not kept alive here.</summary>
    static readonly Predicate<PendingReward> HandlerDestroyed = static e => e.Handler is EngineObject obj && !obj.IsAlive();

    static void ShownRelay(AdType adType)
    {
        var handler = GetRequestedHandler(adType);
        if (IsFullScreen(adType))
        {
            fullScreenOnScreen = adType;
            initialData?.SetGamePaused?.Invoke(true, handler);
        }
        OnAdShowed?.Invoke(handler, adType);
    }

    static void HiddenRelay(AdType adType)
    {
        var handler = GetRequestedHandler(adType);
        if (IsFullScreen(adType))
        {
            if (fullScreenOnScreen == adType) fullScreenOnScreen = AdType.None;
            // Closing a rewarded video restarts the interstitial cooldown too.
            initialData?.adsLimiter.UpdateLastAdWatchTime(AdType.Interstitial);
            initialData?.SetGamePaused?.Invoke(false, handler);
        }
        callbacks.RemoveAll(HandlerDestroyed);
        // A closed advert is replaced at once.
        adsImplementation?.LoadMediatorAds(adType);
        OnAdHided?.Invoke(handler, adType);
    }

    static void ShowFailedRelay(AdType adType)
    {
        var handler = GetRequestedHandler(adType);
        if (IsFullScreen(adType))
        {
            if (fullScreenOnScreen == adType) fullScreenOnScreen = AdType.None;
            initialData?.SetGamePaused?.Invoke(false, handler);
        }
        OnAdFailed?.Invoke(handler, adType);
    }

    static void AvailabilityChangedRelay(AdType adType) => OnAdAvailabilityChanged?.Invoke();

    /// <summary>The reward of the rewarded video on screen: runs the callback of the request that showed it, once.</summary>
    static void RewardRelay(string placement)
    {
        var handler = requestedRewardedVideoHandler;
        callbacks.RemoveAll(HandlerDestroyed);
        int index = callbacks.FindIndex(e => ReferenceEquals(e.Handler, handler));
        var entry = index >= 0 ? callbacks[index] : default;
        callbacks.RemoveAll(e => ReferenceEquals(e.Handler, handler));
        entry.Callback?.Invoke();
        OnShouldGiveReward?.Invoke(handler, placement);
    }
}
