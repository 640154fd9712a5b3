using Module.MarketingSDK;
using RushLine.Engine.Core;

namespace RushLine.Tests.Marketing;

public class AdsManagerTests : AdsFixture
{
    [Fact]
    public void Initialize_starts_the_back_end_loads_both_full_screen_kinds_and_relays_its_reports()
    {
        var ads = new ScriptedAds();
        AdsManager.SetData(new InitialData(), ads);
        var seen = new List<string>();
        AdsManager.OnAdShowed += (h, t) => seen.Add($"showed {t}");
        AdsManager.OnAdHided += (h, t) => seen.Add($"hided {t}");
        AdsManager.OnAdFailed += (h, t) => seen.Add($"failed {t}");
        AdsManager.OnAdAvailabilityChanged += () => seen.Add("availability");
        AdsManager.OnShouldGiveReward += (h, p) => seen.Add($"reward {p}");

        AdsManager.Initialize(() => seen.Add("ready"));
        ads.Showed(AdType.Interstitial);
        ads.Hidden(AdType.Interstitial);
        ads.Fail(AdType.RewardedVideo);
        ads.AvailabilityChanged(AdType.Banner);
        ads.Reward("unit-7");

        Assert.Equal(["Initialize", "Load Interstitial", "Load RewardedVideo", "Load Interstitial"], ads.Calls);
        Assert.Equal(["ready", "showed Interstitial", "hided Interstitial", "failed RewardedVideo", "availability", "reward unit-7"], seen);
    }

    [Fact]
    public void Before_it_is_set_up_nothing_is_available_and_requests_are_only_logged()
    {
        Assert.False(AdsManager.IsAdAvailable(AdType.RewardedVideo));
        AdsManager.AttemptShowAd(AdType.RewardedVideo, this, () => Assert.Fail("no advert, no reward"), "revive");
        AdsManager.HideAd(AdType.Banner);
        Assert.Contains(Host.LogMessages, m => m.Contains("before the ads manager was set up", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reward_runs_only_the_callback_of_the_advert_that_earned_it()
    {
        // The shop: a first skin's video is closed early, a second skin's video is watched.
        var ads = ScriptedAds.Install();
        var shop = new object();
        var unlocked = new List<string>();

        AdsManager.AttemptShowAd(AdType.RewardedVideo, shop, () => unlocked.Add("first skin"), "skin");
        ads.Showed(AdType.RewardedVideo);
        ads.Hidden(AdType.RewardedVideo);
        ads.Ready.Add(AdType.RewardedVideo);
        AdsManager.AttemptShowAd(AdType.RewardedVideo, shop, () => unlocked.Add("second skin"), "skin");
        ads.Showed(AdType.RewardedVideo);
        ads.Reward("unit");
        ads.Hidden(AdType.RewardedVideo);
        ads.Reward("unit");

        Assert.Equal(["second skin"], unlocked);
    }

    [Fact]
    public void A_reward_for_a_handler_destroyed_since_runs_nothing()
    {
        var ads = ScriptedAds.Install();
        var popup = new SceneObject("Revive popup");
        bool revived = false;
        AdsManager.AttemptShowAd(AdType.RewardedVideo, popup, () => revived = true, "revive");
        ads.Showed(AdType.RewardedVideo);
        EngineObject.Destroy(popup);
        Host.Run(1);

        ads.Reward("unit");

        Assert.False(revived);
    }

    [Theory]
    [InlineData(AdType.Interstitial)]
    [InlineData(AdType.RewardedVideo)]
    public void No_full_screen_advert_is_offered_over_another_on_screen(AdType second)
    {
        var ads = ScriptedAds.Install();
        AdsManager.AttemptShowAd(AdType.RewardedVideo, this, null, "revive");
        ads.Showed(AdType.RewardedVideo);
        ads.Ready.Add(AdType.RewardedVideo);

        Assert.False(AdsManager.IsAdAvailable(second));
        Assert.True(AdsManager.IsAdAvailable(AdType.Banner));
        AdsManager.AttemptShowAd(second, this, null, null);
        Assert.DoesNotContain($"Show {second} -", ads.Calls);

        ads.Hidden(AdType.RewardedVideo);
        Assert.True(AdsManager.IsAdAvailable(AdType.RewardedVideo));
    }

    [Fact]
    public void The_editor_advert_runs_the_relays_in_order()
    {
        ScriptedAds.Install();
        var seen = new List<string>();
        AdsManager.OnAdShowed += (_, t) => seen.Add("showed");
        AdsManager.OnShouldGiveReward += (_, p) => seen.Add($"reward {p}");
        AdsManager.OnAdHided += (_, t) => seen.Add("hided");

        AdsManager.ShowEditorAd(AdType.RewardedVideo, "skip");

        Assert.Equal(["showed", "reward skip", "hided"], seen);
    }
}
