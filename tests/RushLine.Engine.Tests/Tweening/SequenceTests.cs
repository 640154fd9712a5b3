/*
 * Plays tweens and sequences on a headless host and checks values and callbacks at exact moments:
 * placement in a sequence, back-and-forth loops, completing against killing, and what ends with an
 * object or a scene. The tweens write into captured locals or transforms, host.Run advances the
 * frames, and the asserts read the results between runs. 32 frames are one second of real time, so
 * the frame counts decide which moment an assert sees.
 */
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Tweening;

namespace RushLine.Tests.Engine.Tweening;

public class SequenceTests
{
    const float Frame = TweenHost.Frame;

    static HeadlessHost Host() => TweenHost.Start();

    [Fact]
    public void Insert_append_join_and_callbacks_hit_their_times_on_scaled_time_beside_an_unscaled_tween()
    {
        var host = Host();
        Time.TimeScale = 0.5f;
        float a = 0, b = 0, c = 0, scaled = 0, real = 0;
        var hits = new List<(string What, double At)>();
        // Insert puts its tween at a given time and so stretches the sequence to 1.5, where Append
        // then starts; Join shares that start. The appended callback waits for the longer of the
        // two, until 2.5.
        Tweens.Sequence()
            .Insert(0.5f, Tweens.To(() => a, v => a = v, 1f, 1f).SetEase(Ease.Linear))   // 0.5 .. 1.5
            .Append(Tweens.To(() => b, v => b = v, 1f, 1f).SetEase(Ease.Linear))         // 1.5 .. 2.5
            .Join(Tweens.To(() => c, v => c = v, 1f, 0.5f).SetEase(Ease.Linear))         // 1.5 .. 2.0
            .InsertCallback(1f, () => hits.Add(("insert", Time.TimeSinceStart)))
            .AppendCallback(() => hits.Add(("append", Time.TimeSinceStart)))
            .OnComplete(() => hits.Add(("complete", Time.TimeSinceStart)));
        Tweens.To(() => scaled, v => scaled = v, 1f, 2f).SetEase(Ease.Linear);
        Tweens.To(() => real, v => real = v, 1f, 2f).SetEase(Ease.Linear).SetUpdate(unscaled: true);

        host.Run(32); // 1 s of real time, 0.5 s of game time
        Assert.Equal((0f, 0f, 0f), (a, b, c));
        // 0.5 s of 2 s on game time, against 1 s of 2 s on real time in the next line.
        Assert.Equal(0.25f, scaled, 5);
        Assert.Equal(0.5f, real, 5);

        host.Run(32); // game time 1.0
        Assert.Equal(0.5f, a, 5);
        Assert.Equal([("insert", 1.0)], hits);

        host.Run(64); // game time 2.0
        Assert.Equal((1f, 0.5f, 1f), (a, b, c));

        host.Run(32); // game time 2.5
        Assert.Equal(1f, b, 5);
        // The last two both fall on 2.5, and the appended callback must come before the
        // completion.
        Assert.Equal([("insert", 1.0), ("append", 2.5), ("complete", 2.5)], hits);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_back_and_forth_loop_plays_forward_then_backward()
    {
        var host = Host();
        float x = 0;
        int completions = 0;
        var tween = Tweens.To(() => x, v => x = v, 10f, 1f).SetEase(Ease.Linear)
            .SetLoops(3, LoopType.Yoyo).OnComplete(() => completions++);

        var seen = new List<float>();
        // seen[i] is the value after frame i + 1, so seen[39] is 40 frames or 1.25 s: a quarter of
        // the way back from 10 gives 7.5.
        host.Run(96, frame => seen.Add(x));
        Assert.Equal(5f, seen[15], 4);   // 0.5 s: halfway out
        Assert.Equal(7.5f, seen[39], 4); // 1.25 s: a quarter of the way back
        Assert.Equal(2.5f, seen[71], 4); // 2.25 s: out again
        Assert.Equal(10f, x);             // three legs end at the far side
        // Completion is reported once for the whole loop, not per leg.
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Completing_an_endless_back_and_forth_loop_returns_it_to_where_it_began()
    {
        var host = Host();
        float x = 2;
        var tween = Tweens.To(() => x, v => x = v, 10f, 1f).SetLoops(-1, LoopType.Yoyo);
        host.Run(40);
        Assert.InRange(x, 2.1f, 9.9f);
        // Called at 1.25 s, on the way back. An endless loop has no last leg, so completing it
        // settles on the end of a full round trip, the starting 2.
        tween.Complete();
        Assert.Equal(2f, x);
        Assert.True(tween.IsComplete);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Complete_jumps_to_the_end_values_while_kill_leaves_them_where_they_stand(bool complete)
    {
        var host = Host();
        var mover = new SceneObject("mover");
        var stepper = new SceneObject("stepper");
        int completed = 0, killed = 0;
        mover.Transform.MoveTo(new(10, 0, 0), 1f).SetEase(Ease.Linear)
            .OnComplete(() => completed++).OnKill(() => killed++);
        var steps = Tweens.Sequence()
            .Append(stepper.Transform.MoveLocalTo(new(0, 4, 0), 1f).SetEase(Ease.Linear))
            .Append(stepper.Transform.ScaleTo(3f, 1f));

        host.Run(16); // halfway through the move and through the sequence's first step
        Assert.Equal(1, Tweens.Kill(mover.Transform, complete));
        steps.Kill(complete);
        host.Run(40);

        Assert.Equal(complete ? 10f : 5f, mover.Transform.Position.X, 4);
        Assert.Equal(complete ? 4f : 2f, stepper.Transform.LocalPosition.Y, 4);
        // Completing reaches steps not yet begun: the scale tween had not started, yet ends at 3.
        // A plain kill leaves it at 1.
        Assert.Equal(complete ? 3f : 1f, stepper.Transform.LocalScale.X, 4);
        Assert.Equal((complete ? 1 : 0, 1), (completed, killed));
        Assert.False(steps.IsActive);
    }

    [Fact]
    public void A_tween_dies_with_its_target_and_with_its_scene()
    {
        var host = Host();
        var doomed = new SceneObject("doomed");
        var tween = doomed.Transform.MoveTo(new(5, 0, 0), 1f);
        float free = 0;
        // Bound to no object and 10 s long, so in these few frames it cannot run out by itself
        // before the scene changes.
        var sceneTween = Tweens.To(() => free, v => free = v, 1f, 10f);
        host.Step();
        EngineObject.Destroy(doomed);
        host.Step();
        host.Step();
        Assert.False(tween.IsActive);
        Assert.True(sceneTween.IsActive);

        SceneManager.LoadScene("Empty");
        host.Step();
        Assert.False(sceneTween.IsActive);
    }
}
