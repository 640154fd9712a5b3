using RushLine.Meta;

namespace Module.MarketingSDK;

/// <summary>The game's limiter: its level is the one about to be played, counted from 1.</summary>
public class ConcreteAdsLimiter : AdsLimiter
{
    public override int CurrentLevel => PlayerData.Instance.CurrentLevel + 1;
}
