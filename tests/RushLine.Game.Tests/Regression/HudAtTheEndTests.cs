/*
 * Plays whole runs through the flow fixture and checks which parts of the run's display are active
 * at each stage. The runs end in a landed throw, a knock-down, or a knock-down followed by a
 * revive. Display objects are read only after the fixture has reached the wanted state or caption,
 * because they change as frames are run.
 */
using Module.MarketingSDK;
using RushLine.Game.Flow;
using RushLine.Tests.Game.Flow;
using RushLine.Tests.Marketing;
using RushLine.Tests.UI;
using RushLine.UI;

namespace RushLine.Tests.Regression;

/// <summary>The run's display goes with the run: nothing of it stays under the result window.</summary>
public sealed class HudAtTheEndTests
{
    [Fact]
    public void The_steering_hint_of_a_flight_nobody_steered_goes_when_the_ball_lands()
    {
        using var game = new FlowFixture();
        game.Start();
        game.PlayToThrowLine();
        // The finger is lifted, so the hint is never held away.
        game.Host.Input.Release(game.Host.Frame);
        game.RunUntil(State.BallFlying);
        game.Host.Run(2);
        // Shows that the hint was up before the landing; without this the check for its absence at
        // the end could pass on a hint that never appeared.
        Assert.True(game.Root.BallTutorial.SceneObject.ActiveSelf);
        Assert.False(game.Root.BallTutorial.IsCompleted);

        game.RunUntil(State.EndGame);
        Assert.True(game.Host.RunUntil(() => ScreenTaps.Shows(ResultWindowBuilder.NextCaption), 400));

        Assert.False(game.Root.BallTutorial.SceneObject.ActiveSelf);
        Assert.False(game.Root.ForceBar.SceneObject.ActiveSelf);
        // Not learnt by being taken away: the next flight shows it again.
        Assert.False(game.Root.BallTutorial.IsCompleted);
    }

    [Fact]
    public void The_speed_bar_of_a_run_ended_by_a_knock_down_goes_before_the_lose_banner()
    {
        using var game = new FlowFixture();
        game.Start();
        game.PlayToKnockDown();
        // The restart caption marks the lost result, so the bar is checked once that window is up
        // and not at the moment of the fall.
        Assert.True(game.Host.RunUntil(() => ScreenTaps.Shows(ResultWindowBuilder.RestartCaption), 400));

        Assert.Equal(State.EndGame, game.Root.CurrentState);
        Assert.False(game.Root.ForceBar.SceneObject.ActiveSelf);
        Assert.False(game.Root.BallTutorial.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_speed_bar_leaves_the_revive_card_clear_and_comes_back_with_the_revived_run()
    {
        using var game = new FlowFixture();
        var ads = ScriptedAds.Install();
        try
        {
            // The rewarded video is made ready, with a watched outcome, before play starts, so
            // that the tap on the revive caption can lead back to the running state.
            ads.Ready.Add(AdType.RewardedVideo);
            ads.PlayOnShow = ScriptedAds.Outcome.Watched;
            game.Start();
            game.PlayToKnockDown();
            game.RunUntil(State.ReviveScreen);
            Assert.False(game.Root.ForceBar.SceneObject.ActiveSelf);

            game.Host.TapWhenShown(RevivePopupBuilder.ReviveCaption);
            game.RunUntil(State.Running);
            Assert.True(game.Root.ForceBar.SceneObject.ActiveSelf);
        }
        finally
        {
            // The scripted adverts are installed in static state, so they are cleared even when an
            // assertion fails, or later tests would meet them.
            AdsManager.Reset();
        }
    }
}
