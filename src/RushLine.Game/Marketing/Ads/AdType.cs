namespace Module.MarketingSDK;

/// <summary>The kinds of advert.</summary>
public enum AdType
{
    None = 0,
    Interstitial = 1,
    RewardedVideo = 2,
    Banner = 3,
}
