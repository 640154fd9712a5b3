/*
 * Links the advert network's callbacks to the events the ads manager listens to. SdkInitialized,
 * reached through the handler that Initialize subscribes, attaches one method per notification and
 * prepares the banner. From then on shows, closes and rewards go straight out as events, while a
 * failed load also sets a retry time in a field that Update polls. A successful load resets the
 * failure count of its kind.
 */
using RushLine.Engine.Ads;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;

namespace Module.MarketingSDK;

// The network's notifications, turned into the provider's events.
public sealed partial class MediatedAdsProvider
{
    void SdkInitialized(bool success, string consentDialogState, Action? callback)
    {
        Log.Info($"advert network initialised: success = {success}, consent dialog state = {consentDialogState}");
        // Initialize subscribes the handler leading here only after it has found a network, hence
        // no null check.
        var sdk = Sdk!;
        // Named methods rather than lambdas, so that Deinitialize can remove the same handlers; a
        // subscription added here needs its removal there.
        sdk.Interstitial.OnAdLoaded += InterstitialLoaded;
        sdk.Interstitial.OnAdLoadFailed += InterstitialLoadFailed;
        sdk.Interstitial.OnAdDisplayFailed += InterstitialDisplayFailed;
        sdk.Interstitial.OnAdHidden += InterstitialHidden;
        sdk.Interstitial.OnAdDisplayed += InterstitialDisplayed;
        sdk.Rewarded.OnAdLoaded += RewardedLoaded;
        sdk.Rewarded.OnAdLoadFailed += RewardedLoadFailed;
        sdk.Rewarded.OnAdDisplayFailed += RewardedDisplayFailed;
        sdk.Rewarded.OnAdDisplayed += RewardedDisplayed;
        sdk.Rewarded.OnAdHidden += RewardedHidden;
        sdk.Rewarded.OnAdReceivedReward += RewardReceived;
        // The banner must exist, hidden, before the callback runs, because SDKObject's callback
        // asks for the banner to be shown.
        sdk.CreateBanner(GetBannerAdUnitId());
        sdk.SetBannerBackgroundColor(GetBannerAdUnitId(), 0, 0, 0, 0);
        sdk.HideBanner(GetBannerAdUnitId());
        callback?.Invoke();
    }

    void InterstitialLoaded(string unit) => interstitialRetryAttempt = 0;

    void InterstitialLoadFailed(string unit, AdErrorCode code) =>
        LoadFailed(AdType.Interstitial, "Interstitial failed to load", code, ref interstitialRetryAttempt, ref interstitialRetryAt);

    void InterstitialDisplayFailed(string unit, AdErrorCode code) => DisplayFailed(AdType.Interstitial, "Interstitial failed to display", code);

    void InterstitialDisplayed(string unit) => OnAdShowedEvent?.Invoke(AdType.Interstitial);

    /// <summary>
    /// No reload is started here: the manager's relay loads the next interstitial when it gets this
    /// event.
    /// </summary>
    void InterstitialHidden(string unit) => OnAdHidedEvent?.Invoke(AdType.Interstitial);

    void RewardedLoaded(string unit) => rewardedRetryAttempt = 0;

    void RewardedLoadFailed(string unit, AdErrorCode code) =>
        LoadFailed(AdType.RewardedVideo, "Rewarded ad failed to load", code, ref rewardedRetryAttempt, ref rewardedRetryAt);

    void RewardedDisplayFailed(string unit, AdErrorCode code) => DisplayFailed(AdType.RewardedVideo, "Rewarded ad failed to display", code);

    void RewardedDisplayed(string unit) => OnAdShowedEvent?.Invoke(AdType.RewardedVideo);

    void RewardedHidden(string unit) => OnAdHidedEvent?.Invoke(AdType.RewardedVideo);

    /// <summary>Counted, tried again after the back-off delay, and reported to the manager as a show failure.</summary>
    void LoadFailed(AdType adType, string what, AdErrorCode code, ref int attempt, ref double retryAt)
    {
        Log.Info($"{what} with error code: {code}");
        // Counted before the delay is worked out, so the first failure waits 2 seconds; a third in
        // a row at time 100 gives 2^3 = 8 and a reload due at 108.
        attempt++;
        retryAt = Time.UnscaledTime + RetryDelay(attempt);
        // Listeners get the same event for a failed load and a failed show; AdEvents tells them
        // apart by the kinds it has awaiting a show.
        OnAdShowFailedEvent?.Invoke(adType);
    }

    /// <summary>Reported without a retry: the manager loads again when the next request finds nothing ready.</summary>
    void DisplayFailed(AdType adType, string what, AdErrorCode code)
    {
        Log.Info($"{what} with error code: {code}");
        OnAdShowFailedEvent?.Invoke(adType);
    }

    /// <summary>The manager is told the ad unit, not the placement.</summary>
    void RewardReceived(string unit, string label, int amount) => OnShouldGiveRewardEvent?.Invoke(unit);
}
