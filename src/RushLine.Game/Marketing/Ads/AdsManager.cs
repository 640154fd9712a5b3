using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;

namespace Module.MarketingSDK;

/// <summary>
/// The one way the game reaches adverts. A part asks whether an advert of a kind may be offered
/// (<see cref="IsAdAvailable"/>) and asks for one (<see cref="AttemptShowAd"/>) naming itself as the handler;
/// the limiter decides, the back end (<see cref="IAdsImplementation"/>) loads and shows, and its reports
/// come back through the relays as the five events here. Until <see cref="SetData"/> and
/// <see cref="Initialize"/> have run nothing is available; a test plugs in its own back end the same way.
/// </summary>
public static partial class AdsManager
{
    static InitialData? initialData;
    static IAdsImplementation? adsImplementation;
    static bool initialized, warnedUninitialized;

    static object? requestedRewardedVideoHandler;
    static object? requestedInterstitialHandler;
    static object? requestedBannerHandler;

    // Only rewarded requests wait here: nothing else has a callback to run.
    static readonly List<PendingReward> callbacks = [];

    // The full-screen advert on screen now, so a second one is never started over it.
    static AdType fullScreenOnScreen = AdType.None;

    public static event Action<object?, AdType>? OnAdShowed;
    public static event Action<object?, AdType>? OnAdHided;
    public static event Action<object?, AdType>? OnAdFailed;
    public static event Action? OnAdAvailabilityChanged;
    public static event Action<object?, string>? OnShouldGiveReward;

    /// <summary>A show was asked for: handler, kind, placement, and whether an advert could be shown (for the advert events).</summary>
    public static event Action<object?, AdType, string?, bool>? OnAdRequested;

    /// <summary>True once <see cref="Initialize"/> has run and until <see cref="Deinitialize"/>.</summary>
    public static bool IsInitialized => initialized;

    /// <summary>The limiter in use, or null before <see cref="SetData"/>.</summary>
    public static AdsLimiter? Limiter => initialData?.adsLimiter;

    /// <summary>Rewarded requests waiting for their reward (at most the one on screen).</summary>
    internal static int PendingRewardCount => callbacks.Count;

    /// <summary>A full-screen advert is on screen now.</summary>
    public static bool IsFullScreenAdShowing => fullScreenOnScreen != AdType.None;

    public static void SetData(InitialData data, IAdsImplementation implementation)
    {
        initialData = data ?? throw new ArgumentNullException(nameof(data));
        adsImplementation = implementation ?? throw new ArgumentNullException(nameof(implementation));
    }

    public static void Initialize(Action? callback)
    {
        if (initialData is null || adsImplementation is null)
        {
            Log.Error("AdsManager.Initialize before SetData: adverts stay off");
            return;
        }
        initialData.adsLimiter.Initialize();
        adsImplementation.Initialize(callback);
        adsImplementation.LoadMediatorAds(AdType.Interstitial);
        adsImplementation.LoadMediatorAds(AdType.RewardedVideo);
        adsImplementation.OnAdShowedEvent += ShownRelay;
        adsImplementation.OnAdHidedEvent += HiddenRelay;
        adsImplementation.OnAdShowFailedEvent += ShowFailedRelay;
        adsImplementation.OnAdAvailabilityChangedEvent += AvailabilityChangedRelay;
        adsImplementation.OnShouldGiveRewardEvent += RewardRelay;
        initialized = true;
    }

    public static void Deinitialize()
    {
        if (!initialized || initialData is null || adsImplementation is null) return;
        initialized = false;
        initialData.adsLimiter.Deinitialize();
        adsImplementation.OnAdShowedEvent -= ShownRelay;
        adsImplementation.OnAdHidedEvent -= HiddenRelay;
        adsImplementation.OnAdShowFailedEvent -= ShowFailedRelay;
        adsImplementation.OnAdAvailabilityChangedEvent -= AvailabilityChangedRelay;
        adsImplementation.OnShouldGiveRewardEvent -= RewardRelay;
        adsImplementation.Deinitialize();
    }

    public static bool CanProposeAdsInGame() => initialData?.adsLimiter.CanProposeAdsInGame ?? false;

    /// <summary>Whether an advert of that kind may be offered now; false before the manager is set up.</summary>
    public static bool IsAdAvailable(AdType adType)
    {
        if (!IsReady()) return false;
        return CanProposeAdsInGame()
            && initialData!.adsLimiter.IsAdProposeAvailable(adType)
            && adsImplementation!.IsAdAvailable(adType)
            && Platform.Reachability != NetworkReachability.NotReachable
            && !(IsFullScreen(adType) && IsFullScreenAdShowing);
    }

    /// <summary>
    /// Asks for an advert; when none may be shown now one is loaded for later and nothing else happens.
    /// <paramref name="callback"/> grants a rewarded video's reward and runs only if that very advert earns it.
    /// </summary>
    public static void AttemptShowAd(AdType adType, object? handler, Action? callback, string? placement)
    {
        string request = $"AttemptShowAd. AdType = {adType}, placement = {placement ?? "none"}";
        if (!IsReady())
        {
            Log.Info($"{request}: adverts are not set up, not shown.");
            return;
        }
        bool available = IsAdAvailable(adType);
        OnAdRequested?.Invoke(handler, adType, placement, available);
        if (!available)
        {
            Log.Info($"{request}: not available, loading one.");
            adsImplementation!.LoadMediatorAds(adType);
            return;
        }
        switch (adType)
        {
            case AdType.Banner: requestedBannerHandler = handler; break;
            case AdType.RewardedVideo: requestedRewardedVideoHandler = handler; break;
            case AdType.Interstitial: requestedInterstitialHandler = handler; break;
            default: throw new NotImplementedException($"adType = {adType}");
        }
        if (adType == AdType.RewardedVideo)
        {
            // Only the advert shown now can earn a reward: a callback of an earlier one that was closed
            // early must not run when this one is watched.
            callbacks.Clear();
            callbacks.Add(new PendingReward(handler, callback));
        }
        Log.Info($"{request}: shown.");
        adsImplementation!.ShowMediatorAds(adType, placement);
    }

    public static void HideAd(AdType adType)
    {
        Log.Info($"HideAd. AdType = {adType}.");
        if (!Platform.IsDevelopmentRun)
        {
            if (IsReady()) adsImplementation!.HideMediatorAds(adType);
            return;
        }
        if (adType != AdType.Banner) throw new NotImplementedException($"adType = {adType}");
    }

    /// <summary>Runs the relays of an advert as a back end would report it, without one.</summary>
    public static void ShowEditorAd(AdType adType, string placement)
    {
        if (adType is not (AdType.Interstitial or AdType.RewardedVideo)) return;
        ShownRelay(adType);
        if (adType == AdType.RewardedVideo) RewardRelay(placement);
        HiddenRelay(adType);
    }

    /// <summary>Back to the state before <see cref="SetData"/>; for tests.</summary>
    internal static void Reset()
    {
        Deinitialize();
        initialData = null;
        adsImplementation = null;
        initialized = warnedUninitialized = false;
        requestedRewardedVideoHandler = requestedInterstitialHandler = requestedBannerHandler = null;
        callbacks.Clear();
        fullScreenOnScreen = AdType.None;
        OnAdShowed = OnAdHided = OnAdFailed = null;
        OnAdAvailabilityChanged = null;
        OnShouldGiveReward = null;
        OnAdRequested = null;
    }

    static bool IsReady()
    {
        if (initialized) return true;
        if (!warnedUninitialized)
        {
            warnedUninitialized = true;
            Log.Warning("adverts asked for before the ads manager was set up; nothing is offered until it is");
        }
        return false;
    }

    static bool IsFullScreen(AdType adType) => adType is AdType.Interstitial or AdType.RewardedVideo;
}
