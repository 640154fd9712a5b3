using Module.MarketingSDK;
using RushLine.Engine.Core;
using RushLine.Tests.Game.PowerUps;
using RushLine.UI;

namespace RushLine.Tests.Regression;

/// <summary>The advert for an idle player waits while a window is open: half a minute over the roulette brings none.</summary>
public sealed class IdleAdvertOverWindowTests
{
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Half_a_minute_without_a_touch_brings_an_interstitial_only_with_no_window_open(bool rouletteOpen, int shown)
    {
        using var f = new RouletteFixture();
        new SceneObject("Lifecycle").AddComponent<AdsLifecycle>().PlayerIsReading = Popup.AnyHoldsIdleAdverts;
        if (rouletteOpen) f.Show();
        f.RunFor(AdsLifecycle.inactiviteCooldownForInterstitial + 2f);

        Assert.Equal(shown, f.Ads.Calls.Count(c => c.StartsWith("Show Interstitial", StringComparison.Ordinal)));
        Assert.Equal(rouletteOpen, f.Popup.IsShown);
    }
}
