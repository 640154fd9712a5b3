using RushLine.Engine.Diagnostics;

namespace Module.MarketingSDK;

/// <summary>
/// Stand-in until the adverts are built: no advert network is wired yet, so a rewarded video is never
/// available and no interstitial is ever shown. Requests are only written to the log, and reward
/// callbacks never run. The later adverts work replaces the bodies and keeps these signatures.
/// </summary>
public static class AdsManager
{
    /// <summary>Whether an advert of that kind may be offered now; always false until the network exists.</summary>
    public static bool IsAdAvailable(AdType adType) => false;

    /// <summary>Asks for an advert; <paramref name="callback"/> grants a rewarded video's reward (may be null).</summary>
    public static void AttemptShowAd(AdType adType, object? handler, Action? callback, string? placement)
    {
        Log.Info($"AttemptShowAd. AdType = {adType}, placement = {placement ?? "none"}: no advert network yet, not shown.");
    }
}
