namespace Module.MarketingSDK;

/// <summary>
/// An advert back end: loads and shows adverts of each kind and reports back through its events, which the
/// ads manager relays to the game. The game's own back end is <see cref="MediatedAdsProvider"/>.
/// </summary>
public interface IAdsImplementation
{
    /// <summary>An advert became visible.</summary>
    event Action<AdType> OnAdShowedEvent;

    /// <summary>An advert was closed.</summary>
    event Action<AdType> OnAdHidedEvent;

    /// <summary>An advert failed to load or to show.</summary>
    event Action<AdType> OnAdShowFailedEvent;

    event Action<AdType> OnAdAvailabilityChangedEvent;

    /// <summary>The watched rewarded video earned its reward; the text names the advert.</summary>
    event Action<string> OnShouldGiveRewardEvent;

    /// <summary>An advert of that type is loaded and can be shown now.</summary>
    bool IsAdAvailable(AdType adType);

    /// <summary>Starts the back end; <paramref name="callback"/> runs once it is ready.</summary>
    void Initialize(Action? callback);

    void Deinitialize();

    void LoadMediatorAds(AdType adType);

    void ShowMediatorAds(AdType adType, string? placement);

    void HideMediatorAds(AdType adType);
}
