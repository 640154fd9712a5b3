/*
 * Rewrites the ScoreFormat field in a temporary copy of the shipped settings and runs the asset
 * check over it. Bad formats must give exactly one fault naming the file, the field and the
 * reason; good ones must give none.
 */
using RushLine.Content;
using RushLine.Tests.Content;

namespace RushLine.Tests.Robustness;

/// <summary>The result window's score format is checked with the assets, not found broken in the middle of a count-up.</summary>
public class ScoreFormatTests
{
    /// <summary>
    /// "+{0} of {1}" does contain {0}, but formatting it with a single number fails for want of a
    /// second argument, so it falls under the other reason.
    /// </summary>
    [Theory]
    [InlineData("SCORE", "has no {0}")]
    [InlineData("{1}", "has no {0}")]
    [InlineData("+{0} of {1}", "not a format for one number")]
    [InlineData("+{0", "not a format for one number")]
    [InlineData("{0}}", "not a format for one number")]
    [InlineData("", "is empty")]
    public void A_score_format_that_cannot_show_the_score_is_reported_by_file_and_field(string format, string reason)
    {
        using var assets = new ShippedAssets();
        assets.Edit("settings/UISettings.json", text => text.Replace("\"ScoreFormat\": \"+{0}\"", $"\"ScoreFormat\": \"{format}\"", StringComparison.Ordinal));

        var fault = Assert.Single(AssetCheck.Run(assets.Store));

        Assert.Equal(("settings/UISettings.json", "WinScreenSettings.ScoreFormat"), (fault.File, fault.Field));
        Assert.Contains(reason, fault.Message);
    }

    /// <summary>
    /// Doubled braces are literal, so "{{{0}}}" shows 50 as {50} and still takes one number.
    /// </summary>
    [Theory]
    [InlineData("{0}")]
    [InlineData("+{0:N0} COINS")]
    [InlineData("{{{0}}}")]
    public void A_format_with_one_number_passes(string format)
    {
        using var assets = new ShippedAssets();
        assets.Edit("settings/UISettings.json", text => text.Replace("\"ScoreFormat\": \"+{0}\"", $"\"ScoreFormat\": \"{format}\"", StringComparison.Ordinal));

        Assert.Empty(AssetCheck.Run(assets.Store));
    }
}
