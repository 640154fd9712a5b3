/*
 * Feeds the advert limiter unreadable and future times and checks that the cooldown still ends.
 * The clock is replaced by a fixed or hand-moved one, so no test waits for real time. Stored
 * values go straight into the preferences, under the limiter's own key.
 */
using Module.MarketingSDK;
using RushLine.Engine.Storage;
using RushLine.Tests.Marketing;

namespace RushLine.Tests.Regression;

/// <summary>A stored advert time that cannot be read, or lies in the future, must not stop interstitials for good.</summary>
public class AdsLimiterFaultTests : AdsFixture
{
    static readonly DateTime Now = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    static AdsLimiter Limiter()
    {
        var limiter = new AdsLimiter { Clock = () => Now };
        limiter.Initialize();
        return limiter;
    }

    /// <summary>
    /// The last row is the largest long: it parses as a number, but DateTime cannot hold that many
    /// ticks. All four rows read as MinValue, which lets an advert through.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("-1")]                      // not the stored form of a time
    [InlineData("9223372036854775807")]
    public void A_stored_time_that_cannot_be_read_counts_as_never(string stored)
    {
        Prefs.SetString(AdsLimiter.KeyOf(AdType.Interstitial), stored);
        var limiter = Limiter();
        Assert.Equal(DateTime.MinValue, limiter.GetLastAdWatchTime(AdType.Interstitial));
        Assert.True(limiter.IsMinSecondsBetweenAdsPassed(AdType.Interstitial));
    }

    [Fact]
    public void A_stored_time_in_the_future_counts_as_now_so_the_cooldown_runs_out()
    {
        // The lambda captures this variable, so assigning to it later moves the limiter's time.
        var clock = Now;
        var limiter = new AdsLimiter { Clock = () => clock };
        limiter.Initialize();
        limiter.SetLastAdWatchTime(AdType.Interstitial, Now.AddDays(3));

        Assert.Equal(Now, limiter.GetLastAdWatchTime(AdType.Interstitial));
        Assert.False(limiter.IsMinSecondsBetweenAdsPassed(AdType.Interstitial));
        // The future time was pinned to Now when first read. If it were cut to the current time on
        // each read, the elapsed time would stay zero and the cooldown would never end.
        clock = Now.AddSeconds(31);
        Assert.True(limiter.IsMinSecondsBetweenAdsPassed(AdType.Interstitial));
    }

    [Fact]
    public void A_bad_stored_time_is_reported_once_not_on_every_check()
    {
        Prefs.SetString(AdsLimiter.KeyOf(AdType.Interstitial), "garbage");
        var limiter = Limiter();
        // Availability is checked often, so a warning per check would flood the log.
        for (int i = 0; i < 50; i++) limiter.IsAdProposeAvailable(AdType.Interstitial);
        Assert.Single(Host.LogMessages, m => m.Contains("cannot be read", StringComparison.Ordinal));
    }
}
