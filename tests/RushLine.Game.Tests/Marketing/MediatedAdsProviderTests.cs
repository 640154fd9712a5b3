/*
 * Checks how the mediated provider deals with the local network: retrying failed loads, showing
 * and hiding the banner, keeping a single instance, and staying idle without a key. Most tests
 * start from a running NetworkFixture and then advance its clock.
 */
using Module.MarketingSDK;
using RushLine.Engine.Ads;
using RushLine.Engine.Core;

namespace RushLine.Tests.Marketing;

public class MediatedAdsProviderTests
{
    /// <summary>
    /// The delay doubles with each failure, so three give 2 x 2 x 2 = 8 seconds, and stops growing
    /// at six failures, so nine still give 64.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(2, 4f)]
    [InlineData(3, 8f)]
    [InlineData(6, 64f)]
    [InlineData(9, 64f)]
    public void Reloads_back_off_to_a_minute(int failures, float seconds) =>
        Assert.Equal(seconds, MediatedAdsProvider.RetryDelay(failures));

    [Fact]
    public void Failed_interstitial_loads_are_retried_after_2_4_and_8_seconds_and_a_success_starts_the_series_again()
    {
        // Loads fail at once, so the gaps between failures are the retry delays alone.
        using var f = new NetworkFixture(s => { s.Interstitial.Fill = 0f; s.Interstitial.LoadSeconds = 0f; });
        var failedAt = new List<double>();
        // The fixture has already run two seconds, so the first failure is missed. The three
        // recorded are the second to fourth, 4 and 8 seconds apart.
        f.Network.Interstitial.OnAdLoadFailed += (_, _) => failedAt.Add(Time.UnscaledTime);

        f.Seconds(14.5f);
        Assert.Equal(3, failedAt.Count);
        Assert.Equal([4.0, 8.0], failedAt.Zip(failedAt.Skip(1), (a, b) => Math.Round(b - a)));
        // Counts the missed first failure too.
        Assert.Equal(4, f.Provider.interstitialRetryAttempt);

        f.Network.Settings.Interstitial.Fill = 1f;
        // The fourth failure set a delay of 16 seconds, so this wait reaches the next try, which
        // now fills.
        f.Seconds(17f);
        Assert.Equal(0, f.Provider.interstitialRetryAttempt);
        Assert.True(AdsManager.IsAdAvailable(AdType.Interstitial));
    }

    [Fact]
    public void A_banner_request_always_reaches_the_network_and_shows_once_loaded()
    {
        using var f = new NetworkFixture();
        // True although start-up loads only the full-screen kinds, so the manager does not stop
        // the request.
        Assert.True(f.Provider.IsAdAvailable(AdType.Banner));
        AdsManager.AttemptShowAd(AdType.Banner, f, null, null);
        f.Seconds(1f);

        Assert.True(f.Network.IsBannerVisible);
        // The inset matches the banner's height while it shows and must return to zero once it is
        // hidden.
        Assert.Equal(AdScreenLayout.Banner(Platform.ScreenWidth, Platform.ScreenHeight).Height, Platform.BottomInset);

        AdsManager.HideAd(AdType.Banner);
        f.Seconds(0.1f);
        Assert.False(f.Network.IsBannerVisible);
        Assert.Equal(0f, Platform.BottomInset);
    }

    [Fact]
    public void A_second_provider_removes_itself()
    {
        using var f = new NetworkFixture();
        var copy = new SceneObject("SDK copy").AddComponent<MediatedAdsProvider>();
        // Removal takes effect as frames run, not inside AddComponent.
        f.Seconds(0.1f);
        Assert.False(copy.IsAlive());
        Assert.Same(f.Provider, MediatedAdsProvider.Instance);
    }

    [Fact]
    public void Without_its_key_the_network_never_starts_and_the_start_callback_never_runs()
    {
        // With start: false the key is already cleared when Initialize is called.
        using var f = new NetworkFixture(s => s.SdkKey = "", start: false);
        f.Provider.MediationSdkKey = "";
        bool ready = false;
        AdsManager.SetData(new InitialData(), f.Provider);
        AdsManager.Initialize(() => ready = true);
        // Far longer than the 0.1 second start, so a callback that was merely slow would have run
        // by now.
        f.Seconds(2f);

        Assert.False(ready);
        Assert.False(AdsManager.IsAdAvailable(AdType.RewardedVideo));
    }
}
