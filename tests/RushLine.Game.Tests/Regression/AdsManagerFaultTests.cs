/*
 * Checks how the ads manager ties a reward to the request that asked for it, and when it refuses
 * to show an advert. ScriptedAds.Install puts a scripted provider in place; the tests then play
 * its part by calling Showed, Reward and Hidden in the order wanted. A rewarded request waits with
 * its handler and callback until its advert is rewarded or closed, or a newer request replaces it.
 */
using Module.MarketingSDK;
using RushLine.Engine.Core;
using RushLine.Tests.Marketing;

namespace RushLine.Tests.Regression;

/// <summary>Faults the ads manager once had: stale reward callbacks, requests kept for good, calls before set-up, adverts over adverts.</summary>
public class AdsManagerFaultTests : AdsFixture
{
    [Fact]
    public void Before_it_is_set_up_nothing_is_available_and_requests_are_only_logged()
    {
        Assert.False(AdsManager.IsAdAvailable(AdType.RewardedVideo));
        // The callback fails the test if it runs, so a reward given without any advert cannot go
        // unnoticed.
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
        // Closed without a Reward call, so the first callback must be dropped here; otherwise the
        // second video would unlock the first skin.
        ads.Hidden(AdType.RewardedVideo);
        ads.Ready.Add(AdType.RewardedVideo);
        AdsManager.AttemptShowAd(AdType.RewardedVideo, shop, () => unlocked.Add("second skin"), "skin");
        ads.Showed(AdType.RewardedVideo);
        ads.Reward("unit");
        ads.Hidden(AdType.RewardedVideo);
        // A late, repeated reward finds no request waiting, so the second skin is not unlocked
        // twice.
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
        // The frame lets the destruction take effect before the reward arrives. The callback
        // belongs to the popup and must not run once the popup is gone.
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
        // The format is made ready again so that the refusal below comes from the advert on screen
        // and not from an empty stock.
        ads.Ready.Add(AdType.RewardedVideo);

        Assert.False(AdsManager.IsAdAvailable(second));
        // A banner does not cover the screen, so it stays available during a video.
        Assert.True(AdsManager.IsAdAvailable(AdType.Banner));
        AdsManager.AttemptShowAd(second, this, null, null);
        Assert.DoesNotContain($"Show {second} -", ads.Calls);

        ads.Hidden(AdType.RewardedVideo);
        Assert.True(AdsManager.IsAdAvailable(AdType.RewardedVideo));
    }

    [Fact]
    public void Only_rewarded_requests_wait_for_a_reward_and_a_new_one_replaces_the_last()
    {
        ScriptedAds.Install();
        var scene = new SceneObject("End of level");
        AdsManager.AttemptShowAd(AdType.Interstitial, scene, null, "before_result");
        AdsManager.AttemptShowAd(AdType.Banner, scene, null, null);
        // Interstitials and banners earn nothing, so keeping their requests would only hold on to
        // the handler.
        Assert.Equal(0, AdsManager.PendingRewardCount);

        AdsManager.AttemptShowAd(AdType.RewardedVideo, scene, () => { }, "skip");
        AdsManager.AttemptShowAd(AdType.RewardedVideo, scene, () => { }, "skip");
        // Both requests come from the same scene, yet one is left: the newer takes the older one's
        // place instead of queueing behind it.
        Assert.Equal(1, AdsManager.PendingRewardCount);
    }

    [Fact]
    public void A_request_of_an_unloaded_scene_is_not_kept_once_its_advert_closes()
    {
        var ads = ScriptedAds.Install();
        var popup = new SceneObject("Skip button");
        AdsManager.AttemptShowAd(AdType.RewardedVideo, popup, () => Assert.Fail("its scene is gone"), "skip");
        ads.Showed(AdType.RewardedVideo);
        EngineObject.Destroy(popup);
        Host.Run(1);

        // Closing the advert is what clears the request, even though its handler no longer exists;
        // otherwise the destroyed object would stay referenced.
        ads.Hidden(AdType.RewardedVideo);

        Assert.Equal(0, AdsManager.PendingRewardCount);
    }
}
