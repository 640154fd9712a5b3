using Module.MarketingSDK;

namespace RushLine.Tests.Marketing;

/// <summary>
/// A back end that does what the test says: each kind is ready or not, calls are recorded, and the test
/// raises the notifications a real network would send. Plug it in with <see cref="Install"/>.
/// </summary>
public sealed class ScriptedAds : IAdsImplementation
{
    public readonly HashSet<AdType> Ready = [AdType.Interstitial, AdType.RewardedVideo, AdType.Banner];
    public readonly List<string> Calls = [];

    public event Action<AdType>? OnAdShowedEvent;
    public event Action<AdType>? OnAdHidedEvent;
    public event Action<AdType>? OnAdShowFailedEvent;
    public event Action<AdType>? OnAdAvailabilityChangedEvent;
    public event Action<string>? OnShouldGiveRewardEvent;

    /// <summary>When set, a show plays the advert at once to this end (watched, skipped or failed).</summary>
    public Outcome? PlayOnShow;

    public enum Outcome { Watched, Skipped, Failed }

    /// <summary>Sets the manager up on this back end with a limiter of the test's choosing (the plain one by default).</summary>
    public static ScriptedAds Install(AdsLimiter? limiter = null)
    {
        AdsManager.Reset();
        var ads = new ScriptedAds();
        AdsManager.SetData(new InitialData { adsLimiter = limiter ?? new AdsLimiter() }, ads);
        AdsManager.Initialize(null);
        ads.Calls.Clear();
        return ads;
    }

    public bool IsAdAvailable(AdType adType) => Ready.Contains(adType);

    public void Initialize(Action? callback)
    {
        Calls.Add("Initialize");
        callback?.Invoke();
    }

    public void Deinitialize() => Calls.Add("Deinitialize");

    public void LoadMediatorAds(AdType adType) => Calls.Add($"Load {adType}");

    public void ShowMediatorAds(AdType adType, string? placement)
    {
        Calls.Add($"Show {adType} {placement ?? "-"}");
        if (PlayOnShow is not { } outcome) return;
        if (outcome == Outcome.Failed)
        {
            Fail(adType);
            return;
        }
        Showed(adType);
        if (outcome == Outcome.Watched && adType == AdType.RewardedVideo) Reward("unit");
        Hidden(adType);
    }

    public void HideMediatorAds(AdType adType) => Calls.Add($"Hide {adType}");

    public void Showed(AdType adType)
    {
        Ready.Remove(adType);
        OnAdShowedEvent?.Invoke(adType);
    }

    public void Hidden(AdType adType) => OnAdHidedEvent?.Invoke(adType);

    public void Fail(AdType adType) => OnAdShowFailedEvent?.Invoke(adType);

    public void Reward(string unit) => OnShouldGiveRewardEvent?.Invoke(unit);

    public void AvailabilityChanged(AdType adType) => OnAdAvailabilityChangedEvent?.Invoke(adType);
}
