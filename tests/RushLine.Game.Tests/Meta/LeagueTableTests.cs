/*
 * Drives the league window through the headless menu and checks the table, the arrows, the
 * progress bar and the coins. Each test prepares PlayerData first, because the menu reads the
 * level, the coins and the win flag when it opens, then starts the menu scene and plays frames.
 * With the six teams used here, level n puts the player on row index 5 - n and the bar at (n + 1)
 * / 6. Open and Settle play on until the shop button shows, while tests that look at an earlier
 * moment start the scene themselves and run just a few frames.
 */
using RushLine.Meta;
using RushLine.Tests.UI;
using RushLine.UI;

namespace RushLine.Tests.Meta;

/// <summary>The league window of the shipped menu: the table as it stands, and how a win changes it.</summary>
public sealed class LeagueTableTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no fixture is shared. Its
    /// constructor turns IsShowWinAnimation off, so a test that wants the animation has to set the
    /// flag afterwards, before the menu opens.
    /// </summary>
    readonly MenuFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_fresh_start_shows_the_first_league_with_the_player_on_the_bottom_row_and_play()
    {
        f.Open();

        Assert.Equal("Rookie League", f.League.leagueLabel.Text);
        Assert.Equal("+ 300", f.League.leagueRewardLabel.Text);
        Assert.Equal(["1 Lakeside Lions", "2 Fairview Foxes", "3 Polar Penguins", "4 Oakwood Owls", "5 Ridge Rams", "6 RushLine Rushers"], f.Table);
        Assert.Equal(5, f.PlayerRow);
        Assert.Equal(LeagueWindowBuilder.PlayerRowColor, f.League.Rows[5].background.Color);
        Assert.Equal(1f / 6f, f.League.progressSlider.Value, 4);
        Assert.True(ScreenTaps.Shows(LeagueWindowBuilder.PlayCaption));
        Assert.DoesNotContain(f.League.Rows, r => r.arrowUp.ActiveSelf || r.arrowDown.ActiveSelf);
        Assert.Equal("0", RushLine.UI.ScoreCounter.Instance.scoreLabel.Text);
    }

    [Fact]
    public void A_won_level_moves_the_players_row_up_past_the_team_above_with_the_arrows_and_the_bar()
    {
        PlayerData.Instance.CurrentLevel = 1;
        PlayerData.Instance.Coins = 420;
        // This flag makes the menu draw the table as before the win and then play the change.
        // Without it the rows would stand in their final places from the start.
        PlayerData.Instance.IsShowWinAnimation = true;
        f.Host.Start(RushLine.Content.Scenes.MenuScene.Name);
        f.Host.Run(3);

        // Drawn first as before the win: the player's row where the overtaken team now stands.
        var player = f.League.Rows[4];
        // Rows are indexed by the place after the win, so at level 1 the player already is
        // Rows[4]. Only the Content inside the rows is displaced, which is why the test compares Y
        // positions (larger is higher) and not indexes.
        var overtaken = f.League.Rows[5];
        Assert.Equal("RushLine Rushers", player.nameLabel.Text);
        Assert.True(player.Content.Position.Y < overtaken.Content.Position.Y);
        // The bar still has the value of level 0, one sixth; after the move it reaches 2/6.
        Assert.Equal(1f / 6f, f.League.progressSlider.Value, 4);
        Assert.False(ScreenTaps.Shows(LeagueWindowBuilder.ShopCaption));

        f.Settle();
        // The shop button comes as the rows start to move; their move takes half a second.
        f.Host.Run(25);
        Assert.True(player.arrowUp.ActiveSelf);
        Assert.True(overtaken.arrowDown.ActiveSelf);
        Assert.True(player.Content.Position.Y > overtaken.Content.Position.Y);
        Assert.Equal(2f / 6f, f.League.progressSlider.Value, 4);
        Assert.Equal("420", RushLine.UI.ScoreCounter.Instance.scoreLabel.Text);
        // Playing the animation uses the flag up, so opening the menu again would not replay the
        // same win.
        Assert.False(PlayerData.Instance.IsShowWinAnimation);
    }

    [Fact]
    public void Completing_a_league_pays_its_reward_once_and_flies_in_the_next_league_with_the_player_at_the_bottom()
    {
        // Level 5 is the sixth level of the league, which puts the player on row 0 and completes
        // it.
        PlayerData.Instance.CurrentLevel = 5;
        PlayerData.Instance.Coins = 100;
        PlayerData.Instance.IsShowWinAnimation = true;
        f.Host.Start(RushLine.Content.Scenes.MenuScene.Name);
        f.Host.Run(3);
        Assert.Equal("Rookie League", f.League.leagueLabel.Text);
        Assert.Equal(0, f.PlayerRow);

        f.Host.TapWhenShown(RewardPopupBuilder.ClaimCaption, 200);
        Assert.Equal("Rookie League\nCompleted!", f.League.rewardPopup.foregroundLabel.Text);
        Assert.True(f.League.CupConfetti.ActiveSelf);
        f.Settle();

        // 100 coins plus the league's 300 make 400; a second payment would give 700.
        Assert.Equal(400, PlayerData.Instance.Coins);
        Assert.Equal("City League", f.League.leagueLabel.Text);
        Assert.Equal(5, f.PlayerRow);
        Assert.Single(f.Host.LogMessages, m => m.StartsWith("League 'Rookie League' completed", StringComparison.Ordinal));
    }

    [Fact]
    public void Returning_from_the_shop_after_a_win_shows_the_table_still()
    {
        PlayerData.Instance.CurrentLevel = 2;
        PlayerData.Instance.IsShowWinAnimation = true;
        f.Open();
        f.OpenShop();
        f.Host.TapWhenShown(SkinsWindowBuilder.CloseCaption);
        f.Host.Run(3);

        Assert.Equal(Menu.State.LeagueWindow, f.Root.CurrentState);
        // Level 2 gives row 5 - 2 = 3 and a bar of 3/6. The win was already shown before the shop
        // opened, so no arrow may come back.
        Assert.Equal(3, f.PlayerRow);
        Assert.DoesNotContain(f.League.Rows, r => r.arrowUp.ActiveSelf);
        Assert.Equal(0.5f, f.League.progressSlider.Value, 4);
    }

    [Fact]
    public void Play_starts_the_level_once_however_often_it_is_tapped()
    {
        f.Open();
        var loads = new List<string>();
        void Loaded(RushLine.Engine.Core.Scene s) => loads.Add(s.Name);
        // Loaded is a static event, so the handler is removed in the finally block; otherwise it
        // would go on listening during later tests, even after a failure here.
        RushLine.Engine.Core.SceneManager.Loaded += Loaded;
        try
        {
            // The button's click and a second one in the same frame, before the load happens at its end.
            var root = f.Root;
            root.StartGame();
            root.StartGame();
            f.Host.Run(4);
        }
        finally { RushLine.Engine.Core.SceneManager.Loaded -= Loaded; }
        Assert.Equal(["Main"], loads);
    }

    [Fact]
    public void Leaving_for_the_shop_while_the_rows_still_move_leaves_the_table_in_order_on_return()
    {
        PlayerData.Instance.CurrentLevel = 1;
        PlayerData.Instance.IsShowWinAnimation = true;
        f.Open();
        // At once, while the two rows are still on their way.
        f.Host.TapWhenShown(LeagueWindowBuilder.ShopCaption);
        f.Host.Run(3);
        f.Shop.CloseRequest();
        // Long enough for the half-second move to have ended, so a row left displaced now would
        // stay that way.
        f.Host.Run(40);

        Assert.Equal(Menu.State.LeagueWindow, f.Root.CurrentState);
        // A zero local position means the content sits exactly in its own row, with nothing left
        // over from the interrupted move.
        Assert.All(f.League.Rows, r => Assert.Equal(System.Numerics.Vector3.Zero, r.Content.LocalPosition));
        Assert.Equal(4, f.PlayerRow);
    }
}
