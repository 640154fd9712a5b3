/*
 * Checks when the limiter lets an advert be offered, both asked directly and through AdsManager
 * over a ScriptedAds back end. Limiter() builds each limiter on a fixed clock, so the time since
 * the last close depends only on what the test stores. The saved level comes from the shared
 * PlayerData instance and the watch times from stored preferences, so a test sets these before it
 * asks. The last test feeds the cooldown and the start level in through the remote configuration
 * instead.
 */
using Module.MarketingSDK;
using RushLine.Engine.Analytics;
using RushLine.Engine.Core;
using RushLine.Engine.Storage;
using RushLine.Meta;

namespace RushLine.Tests.Marketing;

public class AdsLimiterTests : AdsFixture
{
    /// <summary>
    /// The UTC kind matters: the stored-time test expects its mark in the saved number.
    /// </summary>
    static readonly DateTime Now = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    static ConcreteAdsLimiter Limiter()
    {
        // The clock is replaced before Initialize, so no real time enters the elapsed seconds and
        // a row can sit one millisecond past the limit.
        var limiter = new ConcreteAdsLimiter { Clock = () => Now };
        limiter.Initialize();
        return limiter;
    }

    [Theory]
    // level (zero-based, as saved), seconds since the last full-screen advert closed (null: never), allowed
    [InlineData(0, null, false)]   // a fresh install: the first level has none
    [InlineData(1, null, true)]    // the second level, nothing shown yet
    [InlineData(1, 29.0, false)]
    [InlineData(1, 30.0, false)]   // exactly the cooldown is still too soon
    [InlineData(1, 30.001, true)]
    [InlineData(7, 600.0, true)]
    public void Interstitials_wait_for_the_second_level_and_thirty_seconds_after_the_last_close(int level, double? secondsSince, bool allowed)
    {
        PlayerData.Instance.CurrentLevel = level;
        var limiter = Limiter();
        // A null row stores nothing, which leaves the limiter no close to measure from. The row
        // with 30.0 stores 11:59:30 against a clock of 12:00:00.
        if (secondsSince is double s) limiter.SetLastAdWatchTime(AdType.Interstitial, Now.AddSeconds(-s));

        Assert.Equal(allowed, limiter.IsAdProposeAvailable(AdType.Interstitial));
    }

    [Theory]
    [InlineData(AdType.RewardedVideo)]
    [InlineData(AdType.Banner)]
    public void Rewarded_videos_and_banners_are_never_held_back(AdType adType)
    {
        var limiter = Limiter();
        // Zero seconds since the close is the tightest state of the cooldown, and these kinds must
        // still pass it.
        limiter.SetLastAdWatchTime(AdType.Interstitial, Now);
        Assert.True(limiter.IsAdProposeAvailable(adType));
    }

    [Fact]
    public void Closing_a_rewarded_video_restarts_the_interstitial_cooldown()
    {
        PlayerData.Instance.CurrentLevel = 3;
        var limiter = Limiter();
        var ads = ScriptedAds.Install(limiter);
        // Asserted first, so that the refusal at the end can only come from the video played in
        // between.
        Assert.True(AdsManager.IsAdAvailable(AdType.Interstitial));

        AdsManager.AttemptShowAd(AdType.RewardedVideo, this, null, "revive");
        // This takes only RewardedVideo out of the back end's ready set. The interstitial stays
        // ready there, so its later refusal is the limiter's.
        ads.Showed(AdType.RewardedVideo);
        ads.Hidden(AdType.RewardedVideo);

        Assert.Equal(Now, limiter.GetLastAdWatchTime(AdType.Interstitial));
        Assert.False(AdsManager.IsAdAvailable(AdType.Interstitial));
        Assert.Contains("Load RewardedVideo", ads.Calls);
    }

    [Theory]
    [InlineData(AdType.Interstitial)]
    [InlineData(AdType.RewardedVideo)]
    [InlineData(AdType.Banner)]
    public void Offline_nothing_is_available_and_a_show_request_only_loads(AdType adType)
    {
        PlayerData.Instance.CurrentLevel = 3;
        // Installed while still online, and Install clears the calls made at start-up, so the
        // single load expected below belongs to the show request.
        var ads = ScriptedAds.Install(Limiter());
        Platform.Reachability = NetworkReachability.NotReachable;

        Assert.False(AdsManager.IsAdAvailable(adType));
        AdsManager.AttemptShowAd(adType, this, () => Assert.Fail("no reward offline"), "skip");

        Assert.Equal([$"Load {adType}"], ads.Calls);
    }

    [Fact]
    public void The_stored_time_is_utc_ticks_marked_as_utc()
    {
        Limiter().SetLastAdWatchTime(AdType.Interstitial, Now);
        long stored = long.Parse(Prefs.GetString("last_interstitial_watch_time_Interstitial"));
        // DateTime's binary form keeps the kind in the top two bits, with bit 62 meaning UTC. The
        // ticks fit below it, so the OR leaves them unchanged.
        Assert.Equal(Now.Ticks | (1L << 62), stored);
    }

    [Theory]
    // remote values, cooldown and start level they give
    [InlineData(null, null, 30, 2)]
    [InlineData("45", "4", 45, 4)]
    [InlineData("soon", "2.5", 30, 2)]   // values that are not whole numbers are ignored
    public void The_two_limits_come_from_the_remote_configuration(string? cooldown, string? startLevel, int expectedCooldown, int expectedLevel)
    {
        var limiter = Limiter();
        // Leaves out keys whose value is null: the first row gives {} and the second {"inters_cd":
        // "45","inters_level": "4"}, with numbers sent as strings.
        var json = "{" + string.Join(",", new[] { ("inters_cd", cooldown), ("inters_level", startLevel) }
            .Where(p => p.Item2 is not null).Select(p => $"\"{p.Item1}\": \"{p.Item2}\"")) + "}";
        AnalyticsService.SetRemoteConfig(RemoteConfig.Parse(json, out _));
        // The limiter was initialised before these values arrived, so they must still reach it
        // within this one frame.
        Host.Run(1);

        Assert.Equal(expectedCooldown, limiter.interstitialsCooldown);
        // The start level counts from one and the saved level from zero: a start level of 2 admits
        // saved level 1.
        Assert.Equal(expectedLevel, limiter.interstitialsStartLevel);
    }
}
