/*
 * Takes the tackle event's controller away in a running level and checks that the flow passes
 * through the QTE state back to Running and logs an error.
 */
using RushLine.Engine.Diagnostics;
using RushLine.Game.Flow;
using RushLine.Tests.Game.Flow;

namespace RushLine.Tests.Robustness;

public class QteMissingControllerTests
{
    [Fact]
    public void An_event_with_no_controller_in_the_scene_is_skipped_with_an_error_instead_of_holding_the_level()
    {
        using var game = new FlowFixture();
        game.Start();
        game.RunUntil(State.WaitForStart);
        game.DragJoystickUp();
        game.RunUntil(State.Running);
        game.Root.QteState.tackleQteState = null!;
        var enemy = game.Root.Enemies[0];

        game.Root.RunningState.OnEnemyReadyToStartQte(enemy, enemy.QteType);

        // No step runs after the call, so both state changes must happen within it; a level left
        // waiting would end on QTE.
        Assert.Equal(["QTE", "Running"], game.States[^2..]);
        Assert.Contains(game.Host.Log, l => l.Level == LogLevel.Error && l.Message == "QTE: no event controller for 'TackleRequest'; the event is skipped");
    }
}
