/*
 * Runs jump and shake tweens on a scene object frame by frame and checks the extremes they reach
 * as well as where they come to rest. Each frame is 1/32 s, so a one-second tween takes 32 frames.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Tweening;

namespace RushLine.Tests.Engine.Tweening;

public class MotionTests
{
    static HeadlessHost Host() => TweenHost.Start();

    [Fact]
    public void A_jump_rises_to_its_height_over_the_line_and_lands_on_the_end_point()
    {
        var host = Host();
        var runner = new SceneObject("runner");
        runner.Transform.JumpTo(new Vector3(4, 0, 8), height: 2f, jumps: 1, duration: 1f).SetEase(Ease.Linear);
        float highest = 0f;
        // The peak falls on frame 16 of 32, so sampling after each frame meets the full height of
        // 2.
        host.Run(32, _ => highest = MathF.Max(highest, runner.Transform.Position.Y));
        Assert.Equal(2f, highest, 3);
        Assert.Equal(new Vector3(4, 0, 8), runner.Transform.Position);
    }

    [Fact]
    public void A_rotation_shake_stays_within_its_strength_and_completing_it_returns_to_rest()
    {
        var host = Host();
        var rig = new SceneObject("rig");
        var rest = Euler.ToQuaternion(new Vector3(10, 20, 0));
        rig.Transform.LocalRotation = rest;
        var shake = rig.Transform.ShakeRotation(1f, strength: 6f, vibrato: 20).SetUpdate(unscaled: true);
        Time.TimeScale = 0f; // slow motion does not stop an unscaled shake
        float widest = 0f;
        host.Run(12, _ => widest = MathF.Max(widest, Rotations.Angle(rest, rig.Transform.LocalRotation)));
        // Three axes at 6 degrees each combine to about 6 * 1.732 = 10.4; the lower bound of 2
        // proves that the shake moved at all with time stopped.
        Assert.InRange(widest, 2f, 6f * MathF.Sqrt(3f) + 0.1f);

        shake.Kill(complete: true);
        Assert.True(Rotations.Angle(rest, rig.Transform.LocalRotation) < 0.01f);
    }
}
