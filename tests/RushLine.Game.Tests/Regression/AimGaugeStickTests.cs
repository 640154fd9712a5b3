using System.Numerics;
using RushLine.Game.Flow;
using RushLine.Tests.Game.Flow;

namespace RushLine.Tests.Regression;

/// <summary>A finger held from the run into the aim keeps its stick out of sight while the gauge is up.</summary>
public sealed class AimGaugeStickTests
{
    [Fact]
    public void A_stick_held_into_the_aim_hides_under_the_gauge_and_shows_again_for_the_flight()
    {
        using var game = new FlowFixture();
        game.Start();
        game.RunUntil(State.WaitForStart);
        // The finger that starts the run is still down at the throw line.
        game.HoldStick(new Vector2(270, 300), new Vector2(270, 420));
        game.RunUntil(State.Running);
        game.ClearEnemies();
        game.RunUntil(State.BallThrowing);
        game.Host.Run(2);
        var joystick = game.Root.Joystick;
        Assert.True(game.Root.Gauge.SceneObject.ActiveSelf);
        Assert.True(joystick.IsPressed);
        Assert.False(joystick.Background!.SceneObject.ActiveSelf);

        // Lifted and pressed again: that tap stops the gauge, and the finger then steers the ball under its stick.
        int f = game.Host.Frame;
        game.Host.Input.Release(f).Press(f + 2, new Vector2(270, 600));
        game.RunUntil(State.BallFlying);
        game.Host.Run(1);
        Assert.False(game.Root.Gauge.SceneObject.ActiveSelf);
        Assert.True(joystick.IsPressed);
        Assert.True(joystick.Background!.SceneObject.ActiveSelf);
    }
}
