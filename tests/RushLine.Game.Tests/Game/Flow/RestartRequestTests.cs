/*
 * Checks that a restart request leads to State.Restart from wherever the game stands, and that the
 * scene then reloads at the same level. One test reads the transitions straight from the state
 * machine, while another plays to a step with Reach and fires the trigger there. The last goes
 * through Root.Restart(), which also asks for an advert and must do so only once.
 */
using RushLine.Game.Flow;

namespace RushLine.Tests.Game.Flow;

public class RestartRequestTests
{
    /// <summary>
    /// Taken from the enum itself, so a state added later is tested without a change here.
    /// </summary>
    public static TheoryData<State> EveryState => new(Enum.GetValues<State>());

    [Theory]
    [MemberData(nameof(EveryState))]
    public void Every_state_leads_to_Restart_on_a_restart_request(State state)
    {
        using var game = new FlowFixture();
        game.Start();
        game.Host.Step();

        // Looks the transition up without firing it, which covers states that are hard to reach in
        // play. A missing transition gives null and fails the comparison.
        var target = game.Root.Machine.GetStateRepresentation(state).GetTransitionState(Trigger.RestartRequest);

        Assert.Equal(State.Restart, target?.State);
    }

    [Theory]
    [InlineData(State.Announcer)]
    [InlineData(State.WaitForStart)]
    [InlineData(State.Running)]
    [InlineData(State.PlayerSwitching)]
    [InlineData(State.QTE)]
    [InlineData(State.BallThrowing)]
    [InlineData(State.BallFlying)]
    [InlineData(State.EndGame)]
    public void A_restart_request_reloads_the_level_from_any_step(State state)
    {
        using var game = new FlowFixture();
        game.Start();
        Reach(game, state);

        // Fires the trigger directly, leaving out the advert request that Root.Restart() makes.
        game.Root.Fire(Trigger.RestartRequest);
        var next = game.RunUntilNextScene();

        Assert.Equal([state.ToString(), "Restart"], game.States[^2..]);
        Assert.Equal("Main", next);
        // A restart must not count as a finished level.
        Assert.Equal(0, RushLine.Meta.PlayerData.Instance.CurrentLevel);
    }

    [Fact]
    public void A_second_restart_press_is_ignored()
    {
        using var game = new FlowFixture();
        game.Start();
        game.RunUntil(State.WaitForStart);

        game.Root.Restart();
        // No frame runs between the two presses, so the second must be refused before the game has
        // had time to move on.
        game.Root.Restart();
        game.RunUntilNextScene();

        Assert.Equal(["restart_button"], game.AdvertRequests);
        Assert.Single(game.States, "Restart");
    }

    /// <summary>
    /// Brings a started game to the given state and checks that it got there. Later states build on
    /// earlier ones by recursion: PlayerSwitching and QTE first reach Running, then call the
    /// running state's own handlers instead of waiting for a pass or a tackle to come about.
    /// </summary>
    static void Reach(FlowFixture game, State state)
    {
        switch (state)
        {
            case State.Announcer or State.WaitForStart:
                game.RunUntil(state);
                break;
            case State.Running:
                game.RunUntil(State.WaitForStart);
                game.DragJoystickUp();
                game.RunUntil(State.Running);
                break;
            case State.PlayerSwitching:
                Reach(game, State.Running);
                game.Root.RunningState.PushBallToNextPlayer(game.Root.CurrentPlayer, game.Root.Allies[0]);
                break;
            case State.QTE:
                Reach(game, State.Running);
                game.Root.RunningState.OnEnemyReadyToStartQte(game.Root.Enemies[0], game.Root.Enemies[0].QteType);
                break;
            case State.BallThrowing:
                game.PlayToThrowLine();
                break;
            case State.BallFlying or State.EndGame:
                game.PlayToThrowLine();
                game.RunUntil(state);
                break;
        }
        // Catches a step that ran past its state, and also a state the switch does not list, for
        // which nothing was done.
        Assert.Equal(state, game.Root.CurrentState);
    }
}
