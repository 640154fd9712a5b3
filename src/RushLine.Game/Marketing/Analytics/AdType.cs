namespace Lumo.Analytics;

/// <summary>The advert kinds as the event records name them (the ads manager has its own).</summary>
public enum AdType
{
    interstitial = 0,
    rewarded = 1,
}
