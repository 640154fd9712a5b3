using System.Numerics;
using RushLine.Game.Flow;

namespace RushLine.Tests.Game.Flow;

public class WaitForStartTests
{
    [Theory]
    // A finger already steering starts the run on entry; a finger resting in place does not.
    [InlineData(120, State.Running)]
    [InlineData(0, State.WaitForStart)]
    public void A_finger_down_before_the_prompt_starts_the_run_only_if_it_steers(int drag, State expected)
    {
        using var game = new FlowFixture();
        game.Start();
        game.RunUntil(State.Announcer);
        int f = game.Host.Frame;
        // Pressed and moved, and still held when the prompt comes.
        game.Host.Input.Press(f, new Vector2(270, 300)).Move(f + 2, new Vector2(270, 300 + drag));
        game.Host.Run(4);
        Assert.True(game.Root.Joystick.IsPressed);

        Assert.True(game.Host.RunUntil(() => game.States.Contains("WaitForStart"), 100));
        game.Host.Run(3);

        Assert.Equal(expected, game.Root.CurrentState);
        Assert.Equal(expected == State.Running ? ["WaitForStart", "Running"] : ["PowerUps", "WaitForStart"], game.States[^2..]);
    }
}
