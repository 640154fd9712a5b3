/*
 * Plays the game to the pass, the aim or the ball's flight, cuts it short in different ways and
 * checks the global state that outlives a scene: Time.TimeScale, Physics.Gravity, running tweens
 * and scene objects. FlowFixture carries the flow forward by states, and each test then restarts,
 * lands or repeats a call. Two ways of restarting are covered, since firing RestartRequest goes
 * through the state machine while SceneRestart acts on the scene itself.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Physics;
using RushLine.Engine.Tweening;
using RushLine.Game.Flow;
using RushLine.Game.Running;
using RushLine.Tests.Game.Flow;
using RushLine.Tests.UI;
using RushLine.UI;

namespace RushLine.Tests.Regression;

/// <summary>The pass and the final throw leave nothing behind: no slowed time, no changed gravity, no stray objects.</summary>
public class ThrowRegressionTests
{
    [Fact]
    public void A_restart_during_the_aim_leaves_normal_time()
    {
        using var game = new FlowFixture();
        game.Start();
        game.PlayToThrowLine();
        // Confirms that the aim has slowed time; without this the checks for 1 below could pass
        // with nothing to restore.
        Assert.Equal(0.5f, Time.TimeScale);

        game.Root.Fire(Trigger.RestartRequest);

        // Checked straight after the trigger, before a frame runs, and again once the new scene is
        // up.
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(game.Root.Gauge.SceneObject.ActiveSelf);
        Assert.Equal("Main", game.RunUntilNextScene());
        Assert.Equal(1f, Time.TimeScale);
    }

    public enum FlightEnd { Landing, RestartRequest, SceneRestartButton }

    [Theory]
    [InlineData(FlightEnd.Landing)]
    [InlineData(FlightEnd.RestartRequest)]
    [InlineData(FlightEnd.SceneRestartButton)] // the scene goes without any state's exit
    public void The_gravity_from_before_the_launch_is_put_back_after_the_flight(FlightEnd end)
    {
        using var game = new FlowFixture();
        game.Start();
        game.PlayToThrowLine();
        // An unusual value set just before launch: restoring a fixed default instead of the
        // earlier gravity would not give -7.
        var before = new Vector3(0, -7f, 0);
        Physics.Gravity = before;
        game.RunUntil(State.BallFlying);
        Assert.Equal(new Vector3(0, -10f, 0), Physics.Gravity);

        switch (end)
        {
            case FlightEnd.Landing: game.RunUntil(State.EndGame); break;
            case FlightEnd.RestartRequest: game.Root.Fire(Trigger.RestartRequest); break;
            case FlightEnd.SceneRestartButton:
                new SceneObject("Restart button").AddComponent<SceneRestart>().Restart();
                game.RunUntilNextScene();
                break;
        }

        Assert.Equal(before, Physics.Gravity);
    }

    [Fact]
    public void A_flight_without_gravity_ends_as_a_miss_after_the_time_cap()
    {
        using var game = new FlowFixture();
        game.Start();
        // Set before the launch; with no pull the ball does not come down, so only the time cap
        // can end the flight.
        GameSettings.Instance!.BallThrowingStateSettings.GravityMultiplier = 0f;
        game.PlayToThrowLine();
        game.RunUntil(State.BallFlying);

        // The step limit is the cap plus two seconds at 35 steps a second, so the wait itself
        // fails if the cap does not work.
        game.RunUntil(State.EndGame, (int)(35 * (BallFlying.FlightTimeCap + 2)));

        Assert.Null(SceneManager.FindFirst<Ball>()!.FirstHit);
        game.Host.TapWhenShown(ResultWindowBuilder.NextCaption);
        Assert.Equal("Menu", game.RunUntilNextScene());
    }

    [Fact]
    public void A_pass_removes_its_camera_guide_when_it_is_caught()
    {
        using var game = new FlowFixture();
        game.Start();
        game.RunUntil(State.WaitForStart);
        game.DragJoystickUp();
        game.RunUntil(State.Running);
        game.Root.RunningState.PushBallToNextPlayer(game.Root.CurrentPlayer, game.Root.Allies[0]);
        game.Host.Step();
        Assert.True(GuideExists(), "the pass has no camera guide");

        // The flow comes back to Running when the pass is caught; one more step gives the guide's
        // removal time to take effect.
        game.RunUntil(State.Running);
        game.Host.Step();

        Assert.False(GuideExists());
    }

    /// <summary>
    /// Inactive objects are searched as well, so a guide that was only hidden still counts as left
    /// behind.
    /// </summary>
    static bool GuideExists() => SceneManager.FindAll<Transform>(includeInactive: true).Any(t => t.SceneObject.Name == PlayerSwitching.GuideName);

    [Fact]
    public void Showing_the_gauge_again_replaces_its_swing()
    {
        using var game = new FlowFixture();
        game.Start();
        game.PlayToThrowLine();
        var gauge = game.Root.Gauge;

        gauge.Show(_ => { });
        gauge.Show(_ => { });

        // Kill returns how many tweens it stopped on the arrow; a swing left from an earlier Show
        // would make it more than one.
        Assert.Equal(1, Tweens.Kill(gauge.Arrow));
    }

    [Fact]
    public void The_scene_restart_button_leaves_normal_time()
    {
        using var game = new FlowFixture();
        game.Start();
        game.PlayToThrowLine();

        new SceneObject("Restart button").AddComponent<SceneRestart>().Restart();

        Assert.Equal(1f, Time.TimeScale);
    }
}
