/*
 * Feeds text of comma-separated KEY=VALUE changes to AdNetworkOverrides.Apply, which returns null
 * on success and a description of the problem otherwise. Good changes are checked on the settings
 * object passed in, bad ones only by the text returned.
 */
using RushLine.Engine.Ads;

namespace RushLine.Tests.Robustness;

public class AdsSwitchTests
{
    /// <summary>
    /// A bare fill reaches the rewarded format too, spaces after a comma and letter case do not
    /// matter, and the third row shows that an unnamed fill stays at 1.
    /// </summary>
    [Theory]
    [InlineData("fill=0.5,rewarded=skip", 0.5f, AdChoice.Skip)]
    [InlineData("rewarded.fill=0, interstitial=none", 0f, AdChoice.None)]
    [InlineData("REWARDED=Fail", 1f, AdChoice.Fail)]
    public void Changes_are_applied(string changes, float rewardedFill, AdChoice choice)
    {
        var settings = new AdNetworkSettings();
        Assert.Null(AdNetworkOverrides.Apply(settings, changes));
        Assert.Equal(rewardedFill, settings.Rewarded.Fill);
        Assert.Equal(choice, changes.Contains("interstitial", StringComparison.Ordinal) ? settings.Interstitial.Choice : settings.Rewarded.Choice);
    }

    /// <summary>
    /// The row with rewarded=2 matters because .NET's enum parsing accepts numbers, so a plain
    /// parse would let it through.
    /// </summary>
    [Theory]
    [InlineData("fill", "'fill' is not KEY=VALUE")]
    [InlineData("fill=lots", "'lots' is not a number")]
    [InlineData("fill=1.5", "fill takes a share from 0 to 1")]
    [InlineData("latency=-1", "latency takes seconds from 0 to 120")]
    [InlineData("rewarded=maybe", "'maybe' is not one of watch, skip, fail, none")]
    [InlineData("rewarded=2", "'2' is not one of watch, skip, fail, none")]
    [InlineData("banner=skip", "a banner has no outcome")]
    [InlineData("video.fill=1", "unknown format 'video'")]
    [InlineData("speed=2", "unknown key 'speed'")]
    public void A_bad_change_is_named_with_what_is_wrong(string changes, string expected)
    {
        string? problem = AdNetworkOverrides.Apply(new AdNetworkSettings(), changes);
        Assert.NotNull(problem);
        Assert.Contains(expected, problem);
    }
}
