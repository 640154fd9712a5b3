using RushLine.Engine.Ads;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;

namespace Module.MarketingSDK;

/// <summary>
/// The game's advert back end: turns the ads manager's requests into calls on fixed ad units of the advert
/// network, and the network's notifications into the five events of <see cref="IAdsImplementation"/>. One
/// provider lives for the whole run; a copy in a later scene removes itself. A load that fails is tried
/// again after 2, 4, 8, 16, 32 and then 64 real seconds.
/// </summary>
public sealed partial class MediatedAdsProvider : Behaviour, IAdsImplementation
{
    const int MaxRetryExponent = 6;

    // Set in the scene data (the key from the network's settings, never written to the log).
    public string MediationSdkKey = "";
    public string AndroidInterstitialAdUnitId = "";
    public string AndroidRewardedAdUnitId = "";
    public string AndroidBannerAdUnitId = "";
    public string iOSInterstitialAdUnitId = "";
    public string iOSRewardedAdUnitId = "";
    public string iOSBannerAdUnitId = "";

    [NonSerialized] public int interstitialRetryAttempt;
    [NonSerialized] public int rewardedRetryAttempt;

    // Real time (unscaled seconds) of a scheduled reload; NaN when none is due.
    [NonSerialized] double interstitialRetryAt = double.NaN;
    [NonSerialized] double rewardedRetryAt = double.NaN;
    [NonSerialized] Action<bool, string>? initializedHandler;

    public static MediatedAdsProvider? Instance { get; private set; }

    public event Action<AdType>? OnAdShowedEvent;
    public event Action<AdType>? OnAdHidedEvent;
    public event Action<AdType>? OnAdShowFailedEvent;
    // The network tells nothing when availability changes, so this is never raised.
    public event Action<AdType>? OnAdAvailabilityChangedEvent { add { } remove { } }
    public event Action<string>? OnShouldGiveRewardEvent;

    /// <summary>The network this provider talks to: the one the host set up.</summary>
    static AdNetwork? Sdk => AdNetwork.Current;

    public string GetInterstitialAdUnitId() => AndroidInterstitialAdUnitId;
    public string GetRewardedAdUnitId() => AndroidRewardedAdUnitId;
    public string GetBannerAdUnitId() => AndroidBannerAdUnitId;

    /// <summary>Seconds before the reload after the given count of failures in a row.</summary>
    public static float RetryDelay(int attempt) => MathF.Pow(2, Math.Min(MaxRetryExponent, attempt));

    protected override void Awake()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            Destroy(SceneObject);
            return;
        }
        Instance = this;
        KeepAcrossLoads(Transform.Root.SceneObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        double now = Time.UnscaledTime;
        if (Due(ref interstitialRetryAt, now)) LoadMediatorAds(AdType.Interstitial);
        if (Due(ref rewardedRetryAt, now)) LoadMediatorAds(AdType.RewardedVideo);
        if (Platform.IsDevelopmentRun)
        {
            if (!Input.MultiTouchEnabled) Input.MultiTouchEnabled = true;
            if (Input.TouchCount == 4 && Input.PointerDown) Sdk?.ShowMediationDebugger();
        }
    }

    public void Initialize(Action? callback)
    {
        if (Sdk is not { } sdk)
        {
            Log.Warning("no advert network is set up: adverts stay off");
            return;
        }
        initializedHandler = (success, consent) => SdkInitialized(success, consent, callback);
        sdk.OnSdkInitialized += initializedHandler;
        sdk.SetSdkKey(MediationSdkKey);
        sdk.InitializeSdk();
    }

    public void Deinitialize()
    {
        if (Sdk is not { } sdk) return;
        sdk.Interstitial.OnAdLoaded -= InterstitialLoaded;
        sdk.Interstitial.OnAdLoadFailed -= InterstitialLoadFailed;
        sdk.Interstitial.OnAdDisplayFailed -= InterstitialDisplayFailed;
        sdk.Interstitial.OnAdHidden -= InterstitialHidden;
        sdk.Interstitial.OnAdDisplayed -= InterstitialDisplayed;
        sdk.Rewarded.OnAdLoaded -= RewardedLoaded;
        sdk.Rewarded.OnAdLoadFailed -= RewardedLoadFailed;
        sdk.Rewarded.OnAdDisplayFailed -= RewardedDisplayFailed;
        sdk.Rewarded.OnAdDisplayed -= RewardedDisplayed;
        sdk.Rewarded.OnAdHidden -= RewardedHidden;
        sdk.Rewarded.OnAdReceivedReward -= RewardReceived;
    }

    public bool IsAdAvailable(AdType adType) => adType switch
    {
        AdType.Interstitial => Sdk?.IsInterstitialReady(GetInterstitialAdUnitId()) ?? false,
        AdType.RewardedVideo => Sdk?.IsRewardedAdReady(GetRewardedAdUnitId()) ?? false,
        AdType.Banner => true,
        _ => false,
    };

    public void LoadMediatorAds(AdType adType)
    {
        switch (adType)
        {
            case AdType.Interstitial: Sdk?.LoadInterstitial(GetInterstitialAdUnitId()); break;
            case AdType.RewardedVideo: Sdk?.LoadRewardedAd(GetRewardedAdUnitId()); break;
            case AdType.Banner: Sdk?.LoadBanner(GetBannerAdUnitId()); break;
        }
    }

    /// <summary>The placement is the game's own; the network is not told it.</summary>
    public void ShowMediatorAds(AdType adType, string? placement)
    {
        switch (adType)
        {
            case AdType.Interstitial: Sdk?.ShowInterstitial(GetInterstitialAdUnitId()); break;
            case AdType.RewardedVideo: Sdk?.ShowRewardedAd(GetRewardedAdUnitId()); break;
            case AdType.Banner: Sdk?.ShowBanner(GetBannerAdUnitId()); break;
        }
    }

    /// <summary>Only the banner is hidden on request; full-screen adverts are closed by the player.</summary>
    public void HideMediatorAds(AdType adType)
    {
        if (adType == AdType.Banner) Sdk?.HideBanner(GetBannerAdUnitId());
    }

    static bool Due(ref double at, double now)
    {
        if (double.IsNaN(at) || now < at) return false;
        at = double.NaN;
        return true;
    }
}
