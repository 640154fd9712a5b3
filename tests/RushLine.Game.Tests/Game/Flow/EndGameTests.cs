/*
 * Covers three ways out of the end of a level: a loss that is replayed, a loss skipped for a
 * rewarded video, and a restart requested before the win is reported. Each test drives the flow
 * through FlowFixture up to the result, then checks the next scene, the saved progress and, for
 * the losses, the advert placements in their order.
 */
using RushLine.Game.Flow;
using RushLine.Meta;
using RushLine.Tests.UI;
using RushLine.UI;

namespace RushLine.Tests.Game.Flow;

public class EndGameTests
{
    [Theory]
    // The skip is offered from the second loss in a row on (LoseStrickToSkip 2).
    [InlineData(0, "not offered")]
    [InlineData(1, "allowed but no rewarded video")]
    public void A_lost_level_raises_the_losing_streak_and_plays_it_again(int streakBefore, string skip)
    {
        using var game = new FlowFixture();
        PlayerData.Instance.LoseStrick = streakBefore;
        game.Start();

        game.PlayToKnockDown();
        game.Host.TapWhenShown(ResultWindowBuilder.RestartCaption);
        var next = game.RunUntilNextScene();

        // The last four states are enough here, because the steps before the run are the same as
        // in a won level.
        Assert.Equal(["Running", "ReviveScreen", "EndGame", "Restart"], game.States[^4..]);
        Assert.Equal("Main", next);
        var data = PlayerData.Instance;
        Assert.Equal((streakBefore + 1, 0, false), (data.LoseStrick, data.CurrentLevel, data.IsShowWinAnimation));
        Assert.Contains($"Result window: loss screen, skip {skip}.", game.Host.LogMessages);
        Assert.Equal(["before_fail_result", "restart_button"], game.AdvertRequests);
    }

    [Fact]
    public void A_skipped_level_counts_as_completed_but_keeps_the_streak()
    {
        using var game = new FlowFixture();
        PlayerData.Instance.LoseStrick = 1;
        game.Start();
        game.PlayToKnockDown();
        // The skip is called directly, so the test first waits for the log line that shows the
        // loss screen is up.
        game.Host.RunUntil(() => game.Host.LogMessages.Any(m => m.Contains("loss screen")), 100);

        game.Root.EndGameState.SkipLevel();
        // Reports the reward by hand, in place of a video played to its end.
        game.Root.EndGameState.OnSkipRewarded();
        game.Host.TapWhenShown(ResultWindowBuilder.NextCaption);
        var next = game.RunUntilNextScene();

        Assert.Equal("Menu", next);
        var data = PlayerData.Instance;
        // The loss has already raised the streak from 1 to 2; the skip then moves the level from 0
        // to 1 without clearing it.
        Assert.Equal((2, 1, true), (data.LoseStrick, data.CurrentLevel, data.IsShowWinAnimation));
        // After a rewarded video no interstitial is asked for.
        Assert.Equal(["before_fail_result", "skip"], game.AdvertRequests);
    }

    [Fact]
    public void A_restart_before_the_win_screen_reports_no_win()
    {
        using var game = new FlowFixture();
        game.Start();
        game.PlayToThrowLine();
        game.RunUntil(State.EndGame);

        // Fired as soon as EndGame is entered, with no tap on the result window, so neither the
        // level nor the streak may move.
        game.Root.Fire(Trigger.RestartRequest);
        var next = game.RunUntilNextScene();

        Assert.Equal("Main", next);
        Assert.Equal((0, 0), (PlayerData.Instance.CurrentLevel, PlayerData.Instance.LoseStrick));
    }
}
