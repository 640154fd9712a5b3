/*
 * Checks two places where skin data can go wrong: a price in the catalogue, caught by the asset
 * check, and the player's saved skins, tolerated when the menu opens. The saved values go into the
 * preferences before the menu is opened, since opening the menu and shop is what reads them.
 */
using RushLine.Content;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Storage;
using RushLine.Meta;
using RushLine.Tests.Content;
using RushLine.Tests.Meta;
using RushLine.Tests.UI;
using RushLine.UI;

namespace RushLine.Tests.Robustness;

/// <summary>Skin data that is wrong, in the catalogue or in the saved progress.</summary>
public class SkinDataTests
{
    [Fact]
    public void A_negative_skin_price_is_reported_by_the_asset_check()
    {
        using var assets = new ShippedAssets();
        assets.Edit("settings/Skins.json", text => AssetCheckTests.Replace(text, "\"Price\": 800", "\"Price\": -800"));

        var fault = Assert.Single(AssetCheck.Run(assets.Store));

        // The index in the field path counts from zero, so skins[1] is the second skin in the
        // catalogue.
        Assert.Equal(("settings/Skins.json", "skins[1].Price"), (fault.File, fault.Field));
        Assert.Contains("-800", fault.Message);
    }

    [Theory]
    // equipped, stored unlocked list, the line expected in the log
    [InlineData("Jetpack", ",Ninja", "the equipped skin 'Jetpack' is not in the catalogue")]
    [InlineData("Ninja", "Ninja,Cap", "stored without their leading ','")]
    [InlineData("", ",Ninja,Hoverboard", "unlocked skins not in the catalogue are ignored: Hoverboard")]
    public void Saved_skins_that_are_wrong_still_open_the_menu_with_one_line_in_the_log(string equipped, string unlocked, string line)
    {
        using var f = new MenuFixture();
        Prefs.SetString("CurrentSkin", equipped);
        Prefs.SetString(PlayerData.UNLOCKED_SKINS_KEY, unlocked);
        PlayerData.Instance.Coins = 1000;
        f.Open();
        f.OpenShop();

        // Matching on the text lets other warnings pass, but this one must appear exactly once
        // even though both menu and shop use the saved skins.
        Assert.Single(f.Host.Log, l => l.Level == LogLevel.Warning && l.Message.Contains(line, StringComparison.Ordinal));
        Assert.DoesNotContain(f.Host.Log, l => l.Level >= LogLevel.Error);
        // Nothing unknown is worn or selected; what is known still reads as owned.
        Assert.All(f.Dresser.Worn, s => Assert.NotNull(Skins.Instance![s.Name]));
        // With "Jetpack" or an empty name no shop item matches, so none may be selected; with
        // "Ninja" only that item is.
        Assert.All(f.Shop.Items, p => Assert.Equal(p.Key.Name == equipped, p.Value.IsSelected));
        // Ninja is in all three stored lists, including the one that lacks its leading comma, so
        // it must be owned in every case.
        Assert.True(f.Shop.IsSkinUnlocked(Skins.Instance!["Ninja"]!));
        Assert.True(ScreenTaps.Shows(SkinsWindowBuilder.CloseCaption));
    }
}
