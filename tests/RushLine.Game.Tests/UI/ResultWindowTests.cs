/*
 * Opens the result window directly in a started game and steps through its timeline frame by
 * frame. The balance in PlayerData changes at once when a win is shown, while the window's label,
 * the flying label and the counter catch up later, so the tests compare paid and displayed amounts
 * separately. FlowFixture receives the short timings below, and the frame counts in the tests
 * depend on them.
 */
using Module.MarketingSDK;
using RushLine.Game.Flow;
using RushLine.Meta;
using RushLine.Tests.Game.Flow;
using RushLine.Tests.Marketing;
using RushLine.UI;

namespace RushLine.Tests.UI;

/// <summary>The result window in the gameplay scene: the win paid at once and flown into the counter, the loss with its offers.</summary>
public class ResultWindowTests
{
    /// <summary>
    /// Delay, show and count add up to 1.4 s, which is 49 frames at 35 a second; the flight to the
    /// counter takes another 0.5 s.
    /// </summary>
    const string Timing = """
        "WinScreenSettings": { "ScoreShowDelay": 0.2, "ScoreShowTime": 0.2, "ScoreCountTime": 1, "NextButtonDelay": 0.5, "NextButtonShowTime": 0.2, "ScoreFormat": "+{0}" },
        "ScoreUISettings": { "FlyTime": 0.5, "EndScale": 0.6, "ScaleTime": 0.5, "LabelScale": 1.2, "LabelScaleTime": 0.1 }
        """;

    static FlowFixture StartedGame()
    {
        var game = new FlowFixture(ui: Timing);
        game.Start();
        game.RunUntil(State.WaitForStart);
        return game;
    }

    /// <summary>
    /// The counter's own label is left out, so what remains are the active labels on their way to
    /// it.
    /// </summary>
    static List<string> FlyingLabels(ScoreCounter counter) => counter.GetComponentsInChildren<RushLine.Engine.UI.Label>(includeInactive: false)
        .Where(l => l != counter.scoreLabel).Select(l => l.Text).ToList();

    [Theory]
    [InlineData(120)]
    [InlineData(0)]
    public void A_win_pays_the_score_at_once_counts_it_up_and_flies_it_into_the_counter(int score)
    {
        using var game = StartedGame();
        PlayerData.Instance.Coins = 100;
        var window = game.Root.EndGameState.ResultWindow;
        var counter = ScoreCounter.Instance;

        window.Show(score);

        Assert.Equal(100 + score, PlayerData.Instance.Coins);
        Assert.False(counter.SceneObject.ActiveSelf);
        Assert.Equal("+0", window.scoreLabel.Text);
        Assert.True(window.win.ActiveSelf);
        Assert.False(window.lose.ActiveSelf);
        Assert.False(window.skipButton.ActiveSelf);

        game.Host.Run(35 * 1);
        // After 35 frames the count is under way, so the number lies strictly between 0 and the
        // score; a score of 0 has no such number. The slice drops the plus sign.
        if (score > 0) Assert.InRange(int.Parse(window.scoreLabel.Text[1..]), 1, score - 1);
        // Integer division gives 17 frames, 52 in all or about 1.49 s, just past the end of the
        // count.
        game.Host.Run(35 / 2);
        Assert.Equal($"+{score}", window.scoreLabel.Text);
        Assert.True(counter.SceneObject.ActiveSelf);
        // The counter has to be the last sibling, so that it is drawn over the window.
        Assert.Equal(counter.Transform.Parent!.ChildCount - 1, counter.Transform.GetSiblingIndex());
        game.Host.Run(3);
        Assert.Equal([$"+{score}"], FlyingLabels(counter));
        // The counter still shows the old balance while the label flies, although the coins were
        // paid at Show.
        Assert.Equal("100", counter.scoreLabel.Text);

        game.Host.Run(35);
        Assert.Empty(FlyingLabels(counter));
        Assert.Equal($"{100 + score}", counter.scoreLabel.Text);
        // The landing only updates the display; paying again here would double the reward.
        Assert.Equal(100 + score, PlayerData.Instance.Coins);
        Assert.True(ScreenTaps.Shows(ResultWindowBuilder.NextCaption));
    }

    [Fact]
    public void The_count_up_waits_while_an_advert_covers_the_window()
    {
        using var game = StartedGame();
        var ads = ScriptedAds.Install();
        try
        {
            PlayerData.Instance.Coins = 100;
            var window = game.Root.EndGameState.ResultWindow;
            // The advert is reported as showing before the window opens, so the count is held from
            // its first frame.
            ads.Showed(AdType.Interstitial);

            window.Show(120);
            game.Host.Run(35 * 3);
            // Three seconds would be enough for the whole count, yet only the payment has
            // happened.
            Assert.Equal(("+0", 220), (window.scoreLabel.Text, PlayerData.Instance.Coins));
            Assert.False(ScoreCounter.Instance.SceneObject.ActiveSelf);

            ads.Hidden(AdType.Interstitial);
            game.Host.Run(35 * 3);
            Assert.Equal("+120", window.scoreLabel.Text);
            Assert.Equal("220", ScoreCounter.Instance.scoreLabel.Text);
        }
        finally
        {
            // The scripted adverts are installed globally and must be removed even when an
            // assertion fails.
            AdsManager.Reset();
        }
    }

    [Fact]
    public void A_loss_shows_its_banner_and_restart_and_no_skip_without_a_rewarded_video()
    {
        using var game = StartedGame();
        var window = game.Root.EndGameState.ResultWindow;

        // Skipping is allowed by the caller, but the button also needs a rewarded video that is
        // ready, and none is here.
        window.ShowLose(canSkip: true);
        game.Host.Run(35);

        Assert.True(window.lose.ActiveSelf);
        Assert.False(window.win.ActiveSelf);
        Assert.False(window.skipButton.ActiveSelf);
        Assert.True(ScreenTaps.Shows(ResultWindowBuilder.RestartCaption));
        Assert.False(ScreenTaps.Shows(ResultWindowBuilder.NextCaption));
    }
}
