/*
 * Drives a whole level through FlowFixture and reads the shared PlayerData singleton to see what
 * the end of a level adds to the balance. One test calls the result window directly, the other
 * goes through the end state's skip reward and then leaves by the Next button. Both repeat the
 * paying call on purpose, so a second payment would show up in the coin total.
 */
using RushLine.Game.Flow;
using RushLine.Meta;
using RushLine.Tests.Game.Flow;
using RushLine.Tests.UI;
using RushLine.UI;

namespace RushLine.Tests.Regression;

/// <summary>A level's score is paid into the balance once, whatever shows the win screen again.</summary>
public class ResultPaymentTests
{
    [Fact]
    public void The_win_screen_shown_twice_pays_once_and_hides_a_skip_offer_left_up()
    {
        using var game = new FlowFixture();
        game.Start();
        game.RunUntil(State.WaitForStart);
        PlayerData.Instance.Coins = 10;
        var window = game.Root.EndGameState.ResultWindow;
        // Put up by hand, so the last assertion proves that Show takes it down.
        window.skipButton.SetActive(true);

        window.Show(70);
        window.Show(70);
        game.Host.Run(35 * 3);

        // 10 + 70 = 80; paying on both calls would give 150.
        Assert.Equal(80, PlayerData.Instance.Coins);
        Assert.False(window.skipButton.ActiveSelf);
    }

    [Fact]
    public void A_skip_rewarded_twice_wins_the_level_once()
    {
        using var game = new FlowFixture();
        PlayerData.Instance.LoseStrick = 1;
        game.Start();
        game.PlayToKnockDown();
        game.RunUntil(State.EndGame);
        ScoreCounter.Instance.SetScore(40);
        PlayerData.Instance.Coins = 5;

        game.Root.EndGameState.OnSkipRewarded();
        game.Root.EndGameState.OnSkipRewarded();
        game.Host.TapWhenShown(ResultWindowBuilder.NextCaption);
        var next = game.RunUntilNextScene();

        Assert.Equal("Menu", next);
        // 5 + 40 = 45, while a second reward that paid again would give 85.
        Assert.Equal(45, PlayerData.Instance.Coins);
        Assert.DoesNotContain(game.Host.LogMessages, m => m.Contains("already up", StringComparison.Ordinal));
        Assert.Equal((1, true), (PlayerData.Instance.CurrentLevel, PlayerData.Instance.IsShowWinAnimation));
    }
}
