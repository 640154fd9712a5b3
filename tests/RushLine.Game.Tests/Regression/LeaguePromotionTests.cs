using RushLine.Content.Scenes;
using RushLine.Meta;
using RushLine.Tests.Meta;
using RushLine.Tests.UI;
using RushLine.UI;

namespace RushLine.Tests.Regression;

/// <summary>The league window after the wins that used to go wrong.</summary>
public sealed class LeaguePromotionTests : IDisposable
{
    readonly MenuFixture f = new();

    public void Dispose() => f.Dispose();

    void WonLevel(int level, int coins = 0)
    {
        PlayerData.Instance.CurrentLevel = level + 1;
        PlayerData.Instance.Coins = coins;
        PlayerData.Instance.IsShowWinAnimation = true;
        f.Host.Start(MenuScene.Name);
        f.Host.Run(3);
    }

    [Fact]
    public void A_win_on_a_leagues_repeated_bottom_row_is_no_second_promotion_and_the_shop_button_still_comes()
    {
        // Level 5 gives the City League's bottom row, and level 6 gives it again.
        WonLevel(5, coins: 50);
        f.Settle();

        Assert.Equal("City League", f.League.leagueLabel.Text);
        Assert.Equal(5, f.PlayerRow);
        Assert.False(f.League.rewardPopup.SceneObject.ActiveSelf);
        Assert.Equal(50, PlayerData.Instance.Coins);
        Assert.Contains("No way to move", f.Host.LogMessages);
        Assert.True(ScreenTaps.Shows(LeagueWindowBuilder.ShopCaption));
        Assert.True(ScreenTaps.Shows(LeagueWindowBuilder.PlayCaption));
    }

    [Fact]
    public void Completing_the_last_league_shows_it_and_then_the_first_one_again()
    {
        WonLevel(22);
        Assert.Equal("National League", f.League.leagueLabel.Text);
        Assert.Equal(0, f.PlayerRow);

        f.Host.TapWhenShown(RewardPopupBuilder.ClaimCaption, 200);
        f.Settle();
        Assert.Equal("Rookie League", f.League.leagueLabel.Text);
        Assert.Equal(5, f.PlayerRow);
        Assert.Equal(1200, PlayerData.Instance.Coins);
    }

    [Fact]
    public void Play_stays_off_while_a_promotion_plays_so_leaving_cannot_skip_the_reward()
    {
        WonLevel(4);
        Assert.False(ScreenTaps.Shows(LeagueWindowBuilder.PlayCaption));
        f.Host.TapWhenShown(RewardPopupBuilder.ClaimCaption, 200);
        f.Settle();
        Assert.Equal(300, PlayerData.Instance.Coins);
        Assert.True(ScreenTaps.Shows(LeagueWindowBuilder.PlayCaption));
    }

    [Fact]
    public void Taps_all_over_the_table_while_it_changes_pay_the_league_once_and_stay_in_the_menu()
    {
        WonLevel(4, coins: 10);
        var play = RushLine.Engine.UI.Canvas.CanvasToScreenPoint(new(f.League.playButton!.Transform.Position.X, f.League.playButton.Transform.Position.Y));
        var shop = RushLine.Engine.UI.Canvas.CanvasToScreenPoint(new(f.League.SkinShopButton.Transform.Position.X - 1000f, f.League.SkinShopButton.Transform.Position.Y));
        for (int i = 0; i < 6; i++)
        {
            f.Host.TapAt(play);
            f.Host.TapAt(shop);
        }
        var claim = f.Host.TapWhenShown(RewardPopupBuilder.ClaimCaption, 200);
        f.Host.Run(3);
        // A second tap where CLAIM was, as the popup goes.
        f.Host.TapAt(claim);
        f.Settle();

        Assert.Equal(310, PlayerData.Instance.Coins);
        Assert.Equal(Menu.State.LeagueWindow, f.Root.CurrentState);
        Assert.Single(f.Host.LogMessages, m => m.StartsWith("League 'Rookie League' completed", StringComparison.Ordinal));
    }
}
