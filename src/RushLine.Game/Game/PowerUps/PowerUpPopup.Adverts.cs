using Module.MarketingSDK;

namespace RushLine.Game.PowerUps;

// The rewarded video behind each of the two buttons, and what happens when it earns nothing.
public sealed partial class PowerUpPopup
{
    /// <summary>What to do when the video asked for now ends without its reward; null while none is asked for.</summary>
    [NonSerialized] Action? awaitingAdvert;
    [NonSerialized] bool advertRewarded;

    /// <summary>True while a video asked for by SPIN or GET IT ALL is under way.</summary>
    public bool IsAwaitingAdvert => awaitingAdvert is not null;

    /// <summary>
    /// Asks for a rewarded video. When none can be shown (one is only loaded for later), when it fails to
    /// show, or when it is closed before its reward, <paramref name="notRewarded"/> runs, so the player is
    /// never left with a dead button and no way out.
    /// </summary>
    void AskForAdvert(string placement, Action rewarded, Action notRewarded)
    {
        if (!AdsManager.IsAdAvailable(AdType.RewardedVideo))
        {
            AdsManager.AttemptShowAd(AdType.RewardedVideo, this, null, placement);
            notRewarded();
            return;
        }
        awaitingAdvert = notRewarded;
        advertRewarded = false;
        AdsManager.OnAdHided += AdvertEnded;
        AdsManager.OnAdFailed += AdvertEnded;
        AdsManager.AttemptShowAd(AdType.RewardedVideo, this, () =>
        {
            advertRewarded = true;
            rewarded();
        }, placement);
    }

    void AdvertEnded(object? handler, AdType adType)
    {
        if (!ReferenceEquals(handler, this) || adType != AdType.RewardedVideo) return;
        var notRewarded = awaitingAdvert;
        bool paid = advertRewarded;
        StopWaitingForAdvert();
        if (!paid && !reported) notRewarded?.Invoke();
    }

    void StopWaitingForAdvert()
    {
        AdsManager.OnAdHided -= AdvertEnded;
        AdsManager.OnAdFailed -= AdvertEnded;
        awaitingAdvert = null;
    }

    protected override void OnDestroy() => StopWaitingForAdvert();
}
