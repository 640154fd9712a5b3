using System.Numerics;
using RushLine.Engine.Core;

namespace RushLine.Tests.Game.Qte;

/// <summary>The ring prompt: it keeps real time under the slowed game and shows its progress in its colour.</summary>
public class QteRingTests
{
    const float FrameTime = 1f / 35f;

    /// <summary>The ring's progress after <paramref name="seconds"/> of its shrink: the fixture ring takes 1 s, eased out.</summary>
    static float ProgressAfter(float seconds) => (1f - seconds) * (1f - seconds);

    [Fact]
    public void The_ring_shrinks_on_real_time_while_the_game_is_slowed_and_its_colour_follows()
    {
        using var scene = new QteScene().Begin();
        Assert.InRange(Time.TimeScale, 0.1f, 0.99f);
        const int frames = 15;

        scene.Game.Host.Run(frames);

        // Made during the frame the event started, the ring may or may not have played that frame too.
        float progress = scene.Ring.Progress;
        Assert.InRange(progress, ProgressAfter((frames + 1) * FrameTime) - 1e-4f, ProgressAfter(frames * FrameTime) + 1e-4f);
        var color = scene.Ring.circleImage[0].Color;
        var expected = scene.RingSettings.Color.Evaluate(1f - progress);
        Assert.Equal(expected.R, color.R, 2);
        Assert.Equal(expected.G, color.G, 2);
    }

    [Fact]
    public void A_prompt_shown_again_starts_over_from_its_start_scale()
    {
        using var scene = new QteScene().Begin();
        scene.Game.Host.Run(10);
        Assert.True(scene.Ring.Progress < 0.9f);

        scene.Ring.Show(1f, "", _ => { });

        Assert.Equal(new Vector3(scene.RingSettings.StartScale), scene.Ring.circle.LocalScale);
        scene.Game.Host.Step();
        Assert.InRange(scene.Ring.Progress, ProgressAfter(2 * FrameTime), 1f);
    }

    [Fact]
    public void Hiding_the_prompt_puts_the_ring_and_the_hand_back_and_stops_reading_taps()
    {
        using var scene = new QteScene().Begin();
        scene.Game.Host.Run(5);
        int reports = 0;
        scene.Ring.Show(1f, "", _ => reports++);
        scene.Game.Host.Run(5);

        scene.Ring.Hide();
        scene.TapNextFrame();
        scene.Game.Host.Step();

        Assert.Equal(0, reports);
        Assert.Equal(new Vector3(scene.RingSettings.StartScale), scene.Ring.circle.LocalScale);
        Assert.Equal(Vector3.One, scene.Ring.hand.LocalScale);
        Assert.False(scene.Ring.SceneObject.ActiveSelf);
    }
}
