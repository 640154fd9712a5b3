/*
 * Walks the level's state machine through a won run and looks closely at three moments in it: a
 * pass, the start of a quick-time event and the ball's placement in the hand. The tests call the
 * running state's own methods to cause a pass or an event, so neither depends on aiming or on
 * characters meeting. Those calls need the machine to be in Running, which is why each test plays
 * up to that state first.
 */
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Game.Flow;
using RushLine.Meta;
using RushLine.Tests.UI;
using RushLine.UI;

namespace RushLine.Tests.Game.Flow;

public class GameRootWalkTests
{
    [Fact]
    public void A_won_level_walks_every_step_and_loads_the_menu()
    {
        using var game = new FlowFixture();
        // Starts above zero, so the win is seen to clear the streak.
        PlayerData.Instance.LoseStrick = 2;
        game.Start();

        game.RunUntil(State.WaitForStart);
        game.DragJoystickUp();
        game.RunUntil(State.Running);
        game.Root.RunningState.PushBallToNextPlayer(game.Root.CurrentPlayer, game.Root.Allies[0]);
        game.RunUntil(State.Running);
        var enemy = game.Root.Enemies[0];
        game.Root.RunningState.OnEnemyReadyToStartQte(enemy, enemy.QteType);
        // The approach carries him over the throw line, so the run after the event ends within its first frame.
        Assert.True(game.Host.RunUntil(() => game.Root.CurrentState != State.QTE, 400));
        game.Host.TapWhenShown(ResultWindowBuilder.NextCaption);
        string next = game.RunUntilNextScene();

        Assert.Equal(
            ["LevelBuilder", "Announcer", "PowerUps", "WaitForStart", "Running", "PlayerSwitching", "Running", "QTE", "Running",
             "BallThrowing", "BallFlying", "EndGame", "Restart"],
            game.States);
        // Compares the messages and not the count, so a failure prints the errors themselves.
        Assert.Empty(game.Host.Log.Where(l => l.Level == LogLevel.Error).Select(l => l.Message));
        Assert.Equal("Menu", next);
        var data = PlayerData.Instance;
        Assert.Equal((1, 1, 0, true), (data.CurrentLevel, data.LevelCount, data.LoseStrick, data.IsShowWinAnimation));
        // A win asks for an advert before the result and another after it.
        Assert.Equal(["before_result", "after_result"], game.AdvertRequests);
    }

    [Fact]
    public void A_pass_makes_the_receiver_the_carrier_and_ends_him_as_a_team_mate()
    {
        using var game = new FlowFixture();
        game.Start();
        game.RunUntil(State.WaitForStart);
        game.DragJoystickUp();
        game.RunUntil(State.Running);
        var receiver = game.Root.Allies[0];

        game.Root.RunningState.PushBallToNextPlayer(game.Root.CurrentPlayer, receiver);
        game.RunUntil(State.Running);
        game.Host.Step();

        Assert.Same(receiver.Player, game.Root.CurrentPlayer);
        Assert.Empty(game.Root.Allies);
        // The Ally wrapper is finished although its Player lives on as the carrier.
        Assert.False(receiver.IsAlive());
        Assert.Same(receiver.Player.HandHolder, game.Root.CurrentBall.Transform.Parent);
    }

    [Fact]
    public void A_quick_time_event_takes_its_enemy_out_of_the_list_and_spends_the_budget()
    {
        using var game = new FlowFixture();
        game.Start();
        game.RunUntil(State.WaitForStart);
        game.DragJoystickUp();
        game.RunUntil(State.Running);
        var enemy = game.Root.Enemies[0];

        game.Root.RunningState.OnEnemyReadyToStartQte(enemy, enemy.QteType);

        // No frame has run since the call, so the state changes and the enemy leaves the list
        // within it.
        Assert.Equal(State.QTE, game.Root.CurrentState);
        Assert.DoesNotContain(enemy, game.Root.Enemies);
        // The run's count drops from 2 to 1 while the level data keeps 2, so a replay starts with
        // the full budget.
        Assert.Equal(1, game.Root.QteDatas[0].Count);
        Assert.Equal(2, LevelBuilder.GetLevelData(0).Qte[0].Count);
    }

    [Fact]
    public void The_ball_sits_in_the_carriers_hand_at_the_templates_placement()
    {
        using var game = new FlowFixture();
        game.Start();
        game.RunUntil(State.Announcer);

        var ball = game.Root.CurrentBall.Transform;
        Assert.Same(game.Root.CurrentPlayer.HandHolder, ball.Parent);
        Assert.Equal(FlowFixture.BallInHand, ball.LocalPosition);
        // Compared to three decimals, as the angle may pick up rounding on its way through a
        // rotation.
        Assert.Equal(90, ball.LocalEulerAngles.Y, 3);
    }
}
