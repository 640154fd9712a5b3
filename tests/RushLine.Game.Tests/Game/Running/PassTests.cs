/*
 * Throws the ball from the carrier to the first ally in a started game and samples its flight
 * after each step. The game must reach WaitForStart and get an upward drag before Running begins;
 * only then are the passer, receiver and ball read. Control then goes straight to the running
 * state, and the sampling stops when that state returns.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Game.Flow;
using RushLine.Game.Running;
using RushLine.Tests.Game.Flow;

namespace RushLine.Tests.Game.Running;

/// <summary>The pass on the small scene: the ball leaves the hand after the throw's wind-up and arcs to the team-mate.</summary>
public class PassTests
{
    [Fact]
    public void A_pass_arcs_the_ball_to_the_team_mate_who_becomes_the_carrier()
    {
        using var game = new FlowFixture();
        game.Start();
        game.RunUntil(State.WaitForStart);
        game.DragJoystickUp();
        game.RunUntil(State.Running);
        var passer = game.Root.CurrentPlayer;
        var receiver = game.Root.Allies[0];
        var ball = game.Root.CurrentBall;
        double thrownAt = Time.TimeSinceStart;

        game.Root.RunningState.PushBallToNextPlayer(passer, receiver);
        // If the ball keeps its parent throughout, this stays at -1 and the time difference
        // checked below is negative, which fails the range.
        double releasedAt = -1;
        float highest = float.MinValue, handHeight = ball.Transform.Position.Y;
        bool caught = game.Host.RunUntil(() =>
        {
            if (releasedAt < 0 && ball.Transform.Parent is null) releasedAt = Time.TimeSinceStart;
            highest = MathF.Max(highest, ball.Transform.Position.Y);
            return game.Root.CurrentState == State.Running;
        }, 200);

        Assert.True(caught, string.Join(" > ", game.States));
        var settings = GameSettings.Instance!.PassStateSettings;
        Assert.InRange(releasedAt - thrownAt, settings.ThrowFromHandTime - 0.03, settings.ThrowFromHandTime + 0.06);
        Assert.True(highest > handHeight + 1f, $"the ball rose only to {highest}");
        Assert.Same(receiver.Player, game.Root.CurrentPlayer);
        Assert.DoesNotContain(receiver, game.Root.Allies);
        Assert.Same(receiver.Player.HandHolder, ball.Transform.Parent);
    }
}
