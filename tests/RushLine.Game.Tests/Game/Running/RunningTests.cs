/*
 * Drives the running state through a state machine and checks what entering, running and leaving
 * it do to the carrier, the controller and the enemies. Each test places its characters first and
 * then calls Enter, which steps one frame and fires the start trigger, so the asserts straight
 * after it see the result of entry before any further frame. RunUntilExit or a fixed number of
 * frames then moves the run on.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Game.Flow;

namespace RushLine.Tests.Game.Running;

/// <summary>The running state's entry, its throw-zone and clear-field watchers, the automatic run and its exit.</summary>
public class RunningTests
{
    [Fact]
    public void Crossing_the_throw_line_ends_the_run_and_the_exit_hands_control_back()
    {
        using var f = new RunningStateFixture();
        var carrier = f.AddCarrier(new Vector3(0, 0, RunningStateFixture.ThrowLine - 3));
        // Far away and still in play: no automatic run, the carrier runs on the seeded straight-ahead direction.
        var enemy = f.AddFarEnemy();
        f.Enter();

        Assert.Equal(State.Running, f.State);
        Assert.True(carrier.Enabled);
        Assert.Same(carrier, f.Controller.Player);
        Assert.Equal(new Vector3(0, 1, 0), f.Controller.direction);

        // Three units remain, about 11 frames at speed 10 and 1/35 s a frame, so 60 frames leave
        // ample room.
        Assert.True(f.RunUntilExit(60), "the carrier never reached the throw line");
        Assert.Equal(State.BallThrowing, f.State);
        Assert.True(carrier.Position.Z >= RunningStateFixture.ThrowLine);
        Assert.False(carrier.Enabled);
        Assert.Null(f.Controller.Player);
        Assert.Null(f.LastExit.NextPlayer);
        Assert.Null(f.LastExit.QteActivator);
        Assert.False(carrier.IsInPowerMode);
        Assert.False(enemy.IsKilled);
        f.Field.AssertNoErrors();
    }

    [Theory]
    [InlineData(2f, 2f)]   // inside the lane: straight ahead
    [InlineData(9f, 5f)]   // outside: towards the lane's edge on his side
    [InlineData(-9f, -5f)]
    public void With_no_enemy_in_play_the_carrier_runs_on_his_own_in_endless_power_mode(float startX, float laneX)
    {
        using var f = new RunningStateFixture();
        var carrier = f.AddCarrier(new Vector3(startX, 0, 0));
        var dived = f.AddEnemy(new Vector3(30, 0, 60));
        // Must be set before Enter, since the asserts straight after entry expect the field to
        // count as clear already.
        dived.IsKilled = true; // a dived enemy counts as out of play
        f.Enter();

        Assert.True(carrier.IsInPowerMode);
        Assert.Null(f.Controller.Player); // the joystick no longer steers
        float endZ = RunningStateFixture.ThrowLine + 3;
        var start = carrier.Position;
        f.Field.Host.Run(5);
        var heading = Vector3.Normalize(carrier.Position - start);
        var expected = Vector3.Normalize(new Vector3(laneX, 0, endZ) - start);
        // From x = 9 the goal is (5, 0, 43), about 5.3 degrees off straight ahead; running
        // straight would give a dot product near 0.996 and fail.
        Assert.True(Vector3.Dot(heading, expected) > 0.999f, $"ran along {heading}, expected {expected}");

        Assert.True(f.RunUntilExit(), "the automatic run never reached the throw line");
        Assert.Equal(State.BallThrowing, f.State);
        Assert.True(carrier.IsInPowerMode, "the endless power mode outlives the state");
    }

    [Fact]
    public void An_enemy_already_in_range_at_entry_starts_chasing_at_once_and_a_far_one_waits()
    {
        using var f = new RunningStateFixture();
        f.AddCarrier(Vector3.Zero);
        var near = f.AddEnemy(new Vector3(3, 0, 15));
        var far = f.AddEnemy(new Vector3(-3, 0, 35));
        f.Enter();

        // The enemies stand about 15.3 and 35.1 units from the carrier, so the noticing range has
        // to lie between the two.
        Assert.True(near.Animator.GetBool("Run"), "the enemy in range did not start its chase inside the entry");
        Assert.False(far.Animator.GetBool("Run"));
        var farStart = far.Position;
        f.Field.Host.Run(3);
        // Both enemies face up-field, so a chase shows as a falling Z.
        Assert.True(near.Position.Z < 15, "the chasing enemy did not come at the carrier");
        Assert.True(far.Position.Z >= farStart.Z - 1e-3f, "the far enemy moved before noticing the carrier");
    }
}
