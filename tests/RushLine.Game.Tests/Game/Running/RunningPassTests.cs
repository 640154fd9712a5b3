using System.Numerics;
using RushLine.Game.Flow;

namespace RushLine.Tests.Game.Running;

/// <summary>Passes: teammates ahead within range are marked, the line goes to the nearest, a touch's edges pass.</summary>
public class RunningPassTests
{
    static readonly Vector2 Screen = new(270, 300);

    [Theory]
    [InlineData(4f, 6f, true)]    // ahead and in range
    [InlineData(4f, 0f, false)]   // level with the carrier: never, however close
    [InlineData(2f, -5f, false)]  // behind
    [InlineData(0f, 25f, false)]  // ahead but out of range
    public void A_press_passes_to_a_teammate_who_is_ahead_and_in_range(float x, float z, bool passes)
    {
        using var f = new RunningStateFixture();
        f.AddCarrier(Vector3.Zero);
        f.AddFarEnemy();
        var ally = f.AddAlly(new Vector3(x, 0, z));
        f.Field.Host.Step(); // the teammate measures his range in his first update
        f.Enter();

        int frame = f.Field.Host.Frame;
        f.Field.Host.Input.Press(frame, Screen);
        bool left = f.RunUntilExit(5);

        Assert.Equal(passes, left);
        if (!passes) return;
        Assert.Equal(State.PlayerSwitching, f.State);
        Assert.Same(ally, f.LastExit.NextPlayer);
        Assert.False(ally.PassTable.ActiveSelf, "the exit hides the pass markers");
        Assert.Equal([Vector3.Zero, Vector3.Zero], f.GuideLine.Points);
    }

    [Fact]
    public void A_joystick_already_held_at_entry_counts_as_a_press_and_passes_at_once()
    {
        using var f = new RunningStateFixture();
        f.AddCarrier(Vector3.Zero);
        f.AddFarEnemy();
        var ally = f.AddAlly(new Vector3(1, 0, 6));
        var host = f.Field.Host;
        host.Input.Press(host.Frame, Screen);
        host.Step();
        Assert.True(f.Joystick.IsPressed);

        f.Enter(); // the pass fired inside the entry waits until the entry is over, then runs

        Assert.Equal(State.PlayerSwitching, f.State);
        Assert.Same(ally, f.LastExit.NextPlayer);
    }

    [Fact]
    public void Every_eligible_teammate_is_marked_and_the_line_goes_to_the_nearest()
    {
        using var f = new RunningStateFixture();
        f.AddCarrier(Vector3.Zero);
        f.AddFarEnemy();
        var farther = f.AddAlly(new Vector3(-3, 0, 9));
        var nearer = f.AddAlly(new Vector3(2, 0, 5));
        var level = f.AddAlly(new Vector3(3, 0, 0));
        f.Field.Host.Step();
        f.Enter();

        Assert.True(farther.PassTable.ActiveSelf);
        Assert.True(nearer.PassTable.ActiveSelf);
        Assert.False(level.PassTable.ActiveSelf);
        var carrier = f.Root.CurrentPlayer;
        Assert.Equal([carrier.Position, nearer.Player.Position], f.GuideLine.Points);
    }

    [Fact]
    public void Holding_the_joystick_while_a_teammate_comes_into_range_does_not_pass_but_the_release_does()
    {
        using var f = new RunningStateFixture();
        f.AddCarrier(Vector3.Zero);
        f.AddFarEnemy();
        // Out of range at first; the carrier runs towards him.
        var ally = f.AddAlly(new Vector3(0, 0, 24));
        f.Field.Host.Step();
        f.Enter();
        var host = f.Field.Host;
        host.Input.Press(host.Frame, Screen);
        host.Input.Move(host.Frame + 1, Screen + new Vector2(0, 60)); // steer straight on

        Assert.True(host.RunUntil(() => ally.IsInRangeOfPass, 60), "the teammate never came into range");
        host.Run(3);
        Assert.Equal(State.Running, f.State);

        host.Input.Release(host.Frame);
        Assert.True(f.RunUntilExit(5));
        Assert.Equal(State.PlayerSwitching, f.State);
        Assert.Same(ally, f.LastExit.NextPlayer);
    }
}
