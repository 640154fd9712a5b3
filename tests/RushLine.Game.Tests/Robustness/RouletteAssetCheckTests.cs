using RushLine.Content;
using RushLine.Tests.Content;

namespace RushLine.Tests.Robustness;

/// <summary>Values of the roulette's carousel that would break it in play are caught by the asset check.</summary>
public class RouletteAssetCheckTests
{
    [Theory]
    // A spin's slow end moves at least the least step; at zero or below a spin could crawl for ever.
    [InlineData("\"MinSpeed\": 3", "\"MinSpeed\": 0", "RouletteSettings.MinSpeed")]
    [InlineData("\"MinSpeed\": 3", "\"MinSpeed\": -2", "RouletteSettings.MinSpeed")]
    [InlineData("\"Gap\": 340", "\"Gap\": 0", "RouletteSettings.Gap")]
    [InlineData("\"Speed\": 3000", "\"Speed\": -1", "RouletteSettings.Speed")]
    public void A_value_that_would_break_the_carousel_is_reported(string from, string to, string field)
    {
        const string file = "settings/UISettings.json";
        using var assets = new ShippedAssets();
        assets.Edit(file, text => AssetCheckTests.Replace(text, from, to));

        var fault = Assert.Single(AssetCheck.Run(assets.Store));

        Assert.Equal((file, field), (fault.File, fault.Field));
    }
}
