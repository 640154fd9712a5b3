using System.Numerics;
using RushLine.Game.Flow;
using RushLine.Tests.Game.Flow;
using RushLine.Tests.UI;
using RushLine.UI;

namespace RushLine.Tests.Regression;

/// <summary>A finger still down when the ball lands leaves no stick under the result window.</summary>
public sealed class JoystickAtTheEndTests
{
    [Fact]
    public void A_held_stick_lets_go_and_hides_when_the_result_comes()
    {
        using var game = new FlowFixture();
        game.Start();
        game.PlayToThrowLine();
        game.RunUntil(State.BallFlying);
        // The player steers the flight and keeps the finger down past the landing.
        game.Host.Input.Press(game.Host.Frame, new Vector2(270, 600));
        game.Host.Run(2);
        var joystick = game.Root.Joystick;
        Assert.True(joystick.IsPressed);

        game.RunUntil(State.EndGame);
        Assert.True(game.Host.RunUntil(() => ScreenTaps.Shows(ResultWindowBuilder.NextCaption), 400));

        Assert.False(joystick.IsPressed);
        Assert.False(joystick.Background!.SceneObject.ActiveSelf);
    }
}
