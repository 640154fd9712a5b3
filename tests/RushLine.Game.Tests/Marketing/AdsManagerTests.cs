/*
 * Checks that AdsManager passes a back end's notifications on to its own events, with ScriptedAds
 * standing in for the network. Each test gathers what it hears in one list, so the order is
 * checked along with the content.
 */
using Module.MarketingSDK;
using RushLine.Engine.Core;

namespace RushLine.Tests.Marketing;

public class AdsManagerTests : AdsFixture
{
    [Fact]
    public void Initialize_starts_the_back_end_loads_both_full_screen_kinds_and_relays_its_reports()
    {
        var ads = new ScriptedAds();
        // Set up by hand and not with Install, which would clear the start-up calls this test
        // compares.
        AdsManager.SetData(new InitialData(), ads);
        var seen = new List<string>();
        AdsManager.OnAdShowed += (h, t) => seen.Add($"showed {t}");
        AdsManager.OnAdHided += (h, t) => seen.Add($"hided {t}");
        AdsManager.OnAdFailed += (h, t) => seen.Add($"failed {t}");
        AdsManager.OnAdAvailabilityChanged += () => seen.Add("availability");
        AdsManager.OnShouldGiveReward += (h, p) => seen.Add($"reward {p}");

        // The scripted back end runs this callback at once, which puts "ready" ahead of the
        // reports raised below.
        AdsManager.Initialize(() => seen.Add("ready"));
        ads.Showed(AdType.Interstitial);
        ads.Hidden(AdType.Interstitial);
        ads.Fail(AdType.RewardedVideo);
        ads.AvailabilityChanged(AdType.Banner);
        ads.Reward("unit-7");

        // The last load follows the interstitial that was shown and hidden; the failed rewarded
        // video adds none.
        Assert.Equal(["Initialize", "Load Interstitial", "Load RewardedVideo", "Load Interstitial"], ads.Calls);
        Assert.Equal(["ready", "showed Interstitial", "hided Interstitial", "failed RewardedVideo", "availability", "reward unit-7"], seen);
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

        // The reward carries the placement given to ShowEditorAd and comes before the advert is
        // hidden.
        Assert.Equal(["showed", "reward skip", "hided"], seen);
    }
}
