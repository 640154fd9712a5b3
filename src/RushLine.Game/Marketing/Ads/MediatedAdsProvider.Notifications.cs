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
        var sdk = Sdk!;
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
        sdk.CreateBanner(GetBannerAdUnitId());
        sdk.SetBannerBackgroundColor(GetBannerAdUnitId(), 0, 0, 0, 0);
        sdk.HideBanner(GetBannerAdUnitId());
        callback?.Invoke();
    }

    void InterstitialLoaded(string unit) => interstitialRetryAttempt = 0;

    void InterstitialLoadFailed(string unit, AdErrorCode code)
    {
        Log.Info($"Interstitial failed to load with error code: {code}");
        interstitialRetryAttempt++;
        interstitialRetryAt = Time.UnscaledTime + RetryDelay(interstitialRetryAttempt);
        OnAdShowFailedEvent?.Invoke(AdType.Interstitial);
    }

    void InterstitialDisplayFailed(string unit, AdErrorCode code)
    {
        Log.Info($"Interstitial failed to display with error code: {code}");
        OnAdShowFailedEvent?.Invoke(AdType.Interstitial);
    }

    void InterstitialDisplayed(string unit) => OnAdShowedEvent?.Invoke(AdType.Interstitial);

    void InterstitialHidden(string unit) => OnAdHidedEvent?.Invoke(AdType.Interstitial);

    void RewardedLoaded(string unit) => rewardedRetryAttempt = 0;

    void RewardedLoadFailed(string unit, AdErrorCode code)
    {
        Log.Info($"Rewarded ad failed to load with error code: {code}");
        rewardedRetryAttempt++;
        rewardedRetryAt = Time.UnscaledTime + RetryDelay(rewardedRetryAttempt);
        OnAdShowFailedEvent?.Invoke(AdType.RewardedVideo);
    }

    void RewardedDisplayFailed(string unit, AdErrorCode code)
    {
        Log.Info($"Rewarded ad failed to display with error code: {code}");
        OnAdShowFailedEvent?.Invoke(AdType.RewardedVideo);
    }

    void RewardedDisplayed(string unit) => OnAdShowedEvent?.Invoke(AdType.RewardedVideo);

    void RewardedHidden(string unit) => OnAdHidedEvent?.Invoke(AdType.RewardedVideo);

    /// <summary>The manager is told the ad unit, not the placement.</summary>
    void RewardReceived(string unit, string label, int amount) => OnShouldGiveRewardEvent?.Invoke(unit);
}
