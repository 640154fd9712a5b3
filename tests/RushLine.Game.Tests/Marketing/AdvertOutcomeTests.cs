/*
 * Plays adverts through AdsManager, the mediated provider and the local network, and compares the
 * manager's reports with whether the reward callback ran. NetworkFixture wires these together, and
 * its automatic viewer ends each card according to the settings. Nothing moves until Seconds runs
 * frames, so each wait must outlast the loading or playing it covers: half a second for a load and
 * two seconds for an advert.
 */
using Module.MarketingSDK;
using RushLine.Engine.Ads;
using RushLine.Engine.Core;

namespace RushLine.Tests.Marketing;

/// <summary>Every way a rewarded advert can turn out, played on the local network, with what ran.</summary>
public class AdvertOutcomeTests
{
    public static TheoryData<string, string, string[], bool> Outcomes => new()
    {
        // name, --ads changes, what the manager reported, whether the reward callback ran
        { "watched", "rewarded=watch", ["showed RewardedVideo", "reward rewarded", "hided RewardedVideo"], true },
        { "skipped", "rewarded=skip", ["showed RewardedVideo", "hided RewardedVideo"], false },
        { "display failed", "rewarded=fail", ["failed RewardedVideo"], false },
        { "display failed by share", "rewarded.fail=1", ["failed RewardedVideo"], false },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void A_rewarded_video_that_is_shown(string name, string changes, string[] reports, bool rewarded)
    {
        // A non-null answer from Apply fails the row before any advert plays.
        using var f = new NetworkFixture(s => Assert.Null(AdNetworkOverrides.Apply(s, changes)));
        Assert.True(AdsManager.IsAdAvailable(AdType.RewardedVideo), name);
        bool ran = false;

        AdsManager.AttemptShowAd(AdType.RewardedVideo, f, () => ran = true, "revive");
        f.Seconds(5);

        // The "rewarded" in the reward report is the ad unit id set by the fixture, not the
        // placement "revive".
        Assert.Equal(reports, f.Reports);
        Assert.Equal(rewarded, ran);
        Assert.Null(f.Network.Card);
    }

    [Theory]
    // no fill: the loads come back empty and are reported as failures; offline: the network cannot be reached
    [InlineData("fill=0", true)]
    [InlineData("rewarded=none", true)]
    [InlineData("", false)]
    public void A_rewarded_video_that_never_comes(string changes, bool online)
    {
        // With start: false the fixture leaves SetData and Initialize to the test, so the
        // connection can be cut before the first load is tried.
        using var f = new NetworkFixture(s => Assert.Null(AdNetworkOverrides.Apply(s, changes)), start: false);
        if (!online) Platform.Reachability = NetworkReachability.NotReachable;
        AdsManager.SetData(new InitialData(), f.Provider);
        AdsManager.Initialize(null);
        // Long enough for the 0.1 second start and a half-second load, so the advert is missing
        // because it never came and not because it is still loading.
        f.Seconds(2);
        bool ran = false;

        Assert.False(AdsManager.IsAdAvailable(AdType.RewardedVideo));
        AdsManager.AttemptShowAd(AdType.RewardedVideo, f, () => ran = true, "skip");
        // Time for a late load or show to surface if the request had left one pending.
        f.Seconds(3);

        Assert.False(ran);
        Assert.Null(f.Network.Card);
        Assert.DoesNotContain("showed RewardedVideo", f.Reports);
        Assert.Contains("failed RewardedVideo", f.Reports);
    }

    [Fact]
    public void A_second_full_screen_advert_while_one_shows_is_refused_and_the_first_plays_on()
    {
        using var f = new NetworkFixture(s => s.Rewarded.Choice = AdChoice.Watch);
        bool ran = false;
        AdsManager.AttemptShowAd(AdType.RewardedVideo, f, () => ran = true, "revive");
        // A fifth of a second into a two-second advert, so the first card is still up.
        f.Seconds(0.2f);

        Assert.False(AdsManager.IsAdAvailable(AdType.Interstitial));
        // Both this request and the direct one below are refused, yet only one failure is expected
        // in the reports.
        AdsManager.AttemptShowAd(AdType.Interstitial, f, null, "before_result");
        // Asked directly, the network itself fails the show cleanly.
        f.Provider.ShowMediatorAds(AdType.Interstitial, null);
        f.Seconds(5);

        Assert.Equal(["showed RewardedVideo", "failed Interstitial", "reward rewarded", "hided RewardedVideo"], f.Reports);
        Assert.True(ran);
    }

    [Fact]
    public void The_second_skin_is_unlocked_when_the_first_video_was_left_early()
    {
        using var f = new NetworkFixture(s => s.Rewarded.Choice = AdChoice.Skip);
        var shop = new SceneObject("Shop");
        var unlocked = new List<string>();

        // Both requests share the same owner and placement, so a callback left over from the
        // skipped video would show up as "Red helmet".
        AdsManager.AttemptShowAd(AdType.RewardedVideo, shop, () => unlocked.Add("Red helmet"), "skin");
        // Covers the two-second card and the half-second reload, so a second video is ready to
        // show.
        f.Seconds(3);
        // Changed on the running network, so the next card is watched to the end.
        f.Network.Settings.Rewarded.Choice = AdChoice.Watch;
        AdsManager.AttemptShowAd(AdType.RewardedVideo, shop, () => unlocked.Add("Gold ball"), "skin");
        f.Seconds(5);

        Assert.Equal(["Gold ball"], unlocked);
    }

    [Fact]
    public void An_interstitial_counts_down_before_it_can_be_closed_and_is_closed_by_a_tap_on_its_close_control()
    {
        using var f = new NetworkFixture();
        // Without the automatic viewer only the tap below can close the card.
        f.Network.AutoViewer = false;
        AdsManager.AttemptShowAd(AdType.Interstitial, f, null, "after_result");
        f.Seconds(0.1f);
        var card = f.Network.Card!;
        // About 1.9 of the two seconds remain, and the caption shows them as 2.
        Assert.Equal("Close in 2", card.Caption(AdNetwork.Clock));
        Assert.False(card.CanClose(AdNetwork.Clock));

        // Brings the total to about 2.2 seconds, just past the countdown.
        f.Seconds(2.1f);
        Assert.True(card.CanClose(AdNetwork.Clock));
        // Taken from the layout for the current screen size, so the tap lands on the control
        // whatever the size.
        var close = AdScreenLayout.CloseButton(Platform.ScreenWidth, Platform.ScreenHeight).Center;
        f.Host.Input.Tap(f.Host.Frame, close);
        // The tap is only queued input until frames run.
        f.Seconds(0.2f);

        Assert.Null(f.Network.Card);
        Assert.Equal(["showed Interstitial", "hided Interstitial"], f.Reports);
    }
}
