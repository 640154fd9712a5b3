/*
 * Plays the level up to the throw line and checks what the aim gauge reads, what it reports when
 * stopped, and which clock its swing follows. AtTheThrowLine gives each test its own running game,
 * which the test disposes. A test that needs an exact reading kills the arrow's tween before it
 * sets the angle, since a live tween would move the arrow again on the next frame. Input is queued
 * against the host's frame number and takes effect only while the host runs.
 */
using System.Numerics;
using RushLine.Engine.Tweening;
using RushLine.Game.Flow;
using RushLine.Tests.Game.Flow;

namespace RushLine.Tests.Game.Qte;

/// <summary>The aim gauge of the small scene (a swing of 60 degrees each way in half a second).</summary>
public class GaugeControllerTests
{
    static FlowFixture AtTheThrowLine()
    {
        var game = new FlowFixture();
        game.Start();
        game.PlayToThrowLine();
        return game;
    }

    /// <summary>
    /// The reading carries no sign: -60 and 60 both give 1, and -10 must give 10 / 60 = 0.1667 even
    /// though the angle comes back as 350.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(60f, 1f)]
    [InlineData(-60f, 1f)]
    [InlineData(-10f, 10f / 60f)] // held as 350 degrees
    [InlineData(30f, 0.5f)]
    public void The_reading_is_the_arrow_s_share_of_the_way_to_an_extreme(float degrees, float reading)
    {
        using var game = AtTheThrowLine();
        var gauge = game.Root.Gauge;
        Tweens.Kill(gauge.Arrow);
        gauge.Arrow.LocalEulerAngles = new Vector3(degrees, 0, 0);

        Assert.Equal(reading, gauge.GetResult(), 4);
    }

    [Fact]
    public void A_tap_reports_the_reading_once_and_hides_the_gauge()
    {
        using var game = AtTheThrowLine();
        var gauge = game.Root.Gauge;
        var readings = new List<float>();
        gauge.Show(readings.Add);
        game.Host.Run(3);
        Tweens.Kill(gauge.Arrow);
        gauge.Arrow.LocalEulerAngles = new Vector3(15f, 0, 0);
        int frame = game.Host.Frame;
        // The second tap falls inside the four frames run below, so a gauge that went on listening
        // would add a second reading. The expected one is 15 / 60 = 0.25.
        game.Host.Input.Tap(frame, new Vector2(270, 500)).Tap(frame + 2, new Vector2(270, 500));

        game.Host.Run(4);

        Assert.Equal([0.25f], readings.Select(r => MathF.Round(r, 4)));
        Assert.False(gauge.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("Space")]
    [InlineData("Enter")]
    [InlineData("pad")]
    public void Space_Enter_or_the_pad_s_main_button_stop_the_gauge_as_a_tap_does(string how)
    {
        using var game = AtTheThrowLine();
        var gauge = game.Root.Gauge;
        var readings = new List<float>();
        gauge.Show(readings.Add);
        game.Host.Run(3);
        Tweens.Kill(gauge.Arrow);
        gauge.Arrow.LocalEulerAngles = new Vector3(30f, 0, 0);
        int frame = game.Host.Frame;
        // "pad" names no key and takes its own branch; the other cases are parsed as Key names.
        if (how == "pad") game.Host.Input.Pad(frame, new RushLine.Engine.Core.PadState(Vector2.Zero, true));
        else game.Host.Input.QuickKey(frame, Enum.Parse<RushLine.Engine.Core.Key>(how));

        game.Host.Run(3);

        Assert.Equal([0.5f], readings.Select(r => MathF.Round(r, 4)));
        Assert.False(gauge.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_swing_runs_on_real_time_through_the_slow_motion()
    {
        using var game = AtTheThrowLine();
        var gauge = game.Root.Gauge;
        Assert.Equal(0.5f, RushLine.Engine.Core.Time.TimeScale);
        gauge.Show(_ => { });

        // One sweep takes half a real second, whatever the time scale: at a quarter second the arrow is near the middle.
        game.Host.Run(9);

        // Nine frames of 1/35 s are about 0.257 s, just past the middle of the sweep. Under the
        // 0.5 time scale only about 0.129 s would have passed and the arrow would still be far
        // from it.
        Assert.InRange(gauge.GetResult(), 0f, 0.1f);
        Assert.Equal(State.BallThrowing, game.Root.CurrentState);
    }
}
