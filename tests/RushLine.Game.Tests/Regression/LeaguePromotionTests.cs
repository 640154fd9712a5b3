/*
 * Starts the menu as it stands after a won level and follows the league table through promotion,
 * reward and restart. Progress lives in the shared player data and the saved preferences, which
 * survive a second start of the menu scene; that is how a quit is imitated within one test. The
 * checks read the league label, the player's row (0 for a finished league, 5 for the bottom of a
 * new one), the coins and the pending reward key.
 */
using RushLine.Content.Scenes;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Storage;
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

    /// <summary>
    /// Takes the level just won and stores the next one: a win on level 4 leaves the current level
    /// at 5. The data must be set before the scene starts, and only three frames are run, so
    /// callers see the table while a promotion is still playing.
    /// </summary>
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
        // An unchanged 50 shows that no league reward was paid for moving between two levels that
        // share a row.
        Assert.Equal(50, PlayerData.Instance.Coins);
        // The table stands still: there is no row to overtake, and nothing is wrong with that.
        Assert.DoesNotContain(f.League.Rows, r => r.arrowUp.ActiveSelf || r.arrowDown.ActiveSelf);
        Assert.DoesNotContain(f.Host.Log, l => l.Level >= LogLevel.Error);
        Assert.True(ScreenTaps.Shows(LeagueWindowBuilder.ShopCaption));
        Assert.True(ScreenTaps.Shows(LeagueWindowBuilder.PlayCaption));
    }

    [Fact]
    public void Completing_the_last_league_shows_it_and_then_the_first_one_again()
    {
        // The current level becomes 23. The finished league must still be on show at first, and
        // only after the claim does the table wrap round to the first league.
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
        // This must be read before the claim is tapped, since the play button is expected back
        // once the promotion has settled.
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
        // The point lies 1000 canvas units to the left of where the shop button stands at this
        // moment, and is worked out once, before the taps begin.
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

        // One payment makes 10 + 300 = 310; a second would give 610. The state and the single log
        // entry below also show that no tap left the menu or completed the league twice.
        Assert.Equal(310, PlayerData.Instance.Coins);
        Assert.Equal(Menu.State.LeagueWindow, f.Root.CurrentState);
        Assert.Single(f.Host.LogMessages, m => m.StartsWith("League 'Rookie League' completed", StringComparison.Ordinal));
    }
    /// <summary>The game closed, and opened again on the same saved progress: the run-time win flag is gone.</summary>
    void QuitAndStartAgain()
    {
        // Only the win flag is cleared. Level, coins and saved preferences stay, so a promotion
        // seen after this start must come from what was saved.
        PlayerData.Instance.IsShowWinAnimation = false;
        f.Host.Start(MenuScene.Name);
        f.Host.Run(3);
    }

    /// <summary>
    /// The last number is the starting coins plus the league's reward: 10 + 300 = 310 for the first
    /// league, 0 + 500 = 500 for the second.
    /// </summary>
    [Theory]
    [InlineData(4, 10, "Rookie League", 310)]
    [InlineData(10, 0, "City League", 500)]
    public void A_quit_before_the_league_reward_shows_brings_the_promotion_back_and_pays_it_once(int level, int coins, string league, int paid)
    {
        WonLevel(level, coins);
        // Quit while the rows still move, before the reward popup.
        f.Host.Run(10);
        Assert.False(f.League.rewardPopup.SceneObject.ActiveSelf);
        QuitAndStartAgain();

        Assert.Equal(league, f.League.leagueLabel.Text);
        Assert.Equal(0, f.PlayerRow);
        f.Host.TapWhenShown(RewardPopupBuilder.ClaimCaption, 200);
        f.Settle();
        Assert.Equal(paid, PlayerData.Instance.Coins);
        Assert.Equal(level + 1, PlayerData.Instance.CurrentLevel);
        // The key must be gone once the reward is paid, or the next start would find it still
        // owed.
        Assert.False(Prefs.HasKey(PendingLeagueReward.Key));

        // Paid: the next start shows the new league still, and pays nothing more.
        QuitAndStartAgain();
        f.Settle();
        Assert.NotEqual(league, f.League.leagueLabel.Text);
        Assert.Equal(5, f.PlayerRow);
        Assert.Equal(paid, PlayerData.Instance.Coins);
    }

    [Fact]
    public void A_quit_on_the_open_reward_popup_keeps_the_reward_and_pays_it_no_second_time()
    {
        WonLevel(4, coins: 10);
        // Waits until the claim button is up but does not tap it. The 310 coins are checked only
        // after the restart, so the test does not fix whether payment falls before or after the
        // quit.
        Assert.True(f.Host.RunUntil(() => ScreenTaps.Shows(RewardPopupBuilder.ClaimCaption), 200));
        QuitAndStartAgain();
        f.Settle();

        Assert.Equal(310, PlayerData.Instance.Coins);
        Assert.False(f.League.rewardPopup.SceneObject.ActiveSelf);
        Assert.Equal(5, f.PlayerRow);
    }

    [Fact]
    public void A_reward_left_owed_on_a_level_since_played_past_is_dropped_not_paid()
    {
        // The saved 5 no longer matches the current level 7, so opening the menu must remove the
        // key and leave the 40 coins alone.
        Prefs.SetInt(PendingLeagueReward.Key, 5);
        PlayerData.Instance.CurrentLevel = 7;
        PlayerData.Instance.Coins = 40;
        f.Open();

        Assert.Equal(40, PlayerData.Instance.Coins);
        Assert.False(f.League.rewardPopup.SceneObject.ActiveSelf);
        Assert.False(Prefs.HasKey(PendingLeagueReward.Key));
    }
}
