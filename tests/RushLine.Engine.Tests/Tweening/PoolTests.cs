/*
 * Ends tweens, makes new ones that take over the pooled bodies, then calls the old handles to see
 * that nothing reaches the new tween. A handle is a value with a Body behind it, and two handles
 * over the same body still compare unequal. Frames last 1/32 s, so a 0.25 s tween ends after 8 of
 * them; the frame counts in these tests rest on that.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Tweening;

namespace RushLine.Tests.Engine.Tweening;

/// <summary>Dead tweens' bodies are reused; handles kept from an earlier life must not reach the new one.</summary>
public class PoolTests
{
    const float Frame = TweenHost.Frame;

    static HeadlessHost Host() => TweenHost.Start();

    public static TheoryData<string> StaleCalls => new() { "Kill", "Kill complete", "Complete", "Pause", "SetEase", "TryChangeEndValue" };

    /// <summary>
    /// Each name in StaleCalls needs a case here: an unknown one would match nothing and leave the
    /// handle untested.
    /// </summary>
    static void Call(Tween tween, string what)
    {
        switch (what)
        {
            case "Kill": tween.Kill(); break;
            case "Kill complete": tween.Kill(complete: true); break;
            case "Complete": tween.Complete(); break;
            case "Pause": tween.Pause(); break;
            case "SetEase": tween.SetEase(Ease.InExpo).SetLoops(3); break;
            case "TryChangeEndValue": Assert.False(tween.TryChangeEndValue(-5f)); break;
        }
    }

    [Theory]
    [MemberData(nameof(StaleCalls))]
    public void A_stale_handle_to_a_recycled_tween_cannot_touch_the_tween_now_using_its_body(string what)
    {
        var host = Host();
        float old = 0f, fresh = 0f;
        var stale = Tweens.To(() => old, v => old = v, 1f, 0.25f);
        var body = stale.Body;
        host.Run(9); // done, and recycled by the tween phase of the frame it ended in
        Assert.False(stale.IsActive);

        var now = Tweens.To(() => fresh, v => fresh = v, 10f, 1f).SetEase(Ease.Linear);
        // Same body, different handle: without the reuse proved here, the stale call below would
        // have nothing to disturb.
        Assert.Same(body, now.Body);
        Assert.NotEqual(stale, now);
        host.Run(8);
        // Made a quarter of the way, at 2.5, so a call that got through would show at the end:
        // completion gives 10, a kill or pause leaves 2.5, another ease misses 5.
        Call(stale, what);
        Assert.False(stale.IsActive);
        Assert.True(now.IsActive);
        host.Run(8);
        Assert.Equal(5f, fresh, 3); // still linear, still aimed at 10, still playing
        Assert.Equal(1f, old);
    }

    [Fact]
    public void A_default_handle_is_no_tween_at_all()
    {
        Host();
        Tween none = default;
        Sequence noSequence = default;
        none.Kill();
        none.Complete();
        noSequence.Kill(complete: true);
        Assert.False(none.IsActive);
        Assert.False(noSequence.IsActive);
        // Ending nothing is harmless, but Append needs a sequence to add to, so it throws.
        Assert.Throws<InvalidOperationException>(() => noSequence.Append(Tweens.To(() => 0f, _ => { }, 1f, 1f)));
    }

    [Fact]
    public void A_handle_kept_across_an_engine_reset_reads_as_gone_and_its_kill_calls_nothing()
    {
        Host();
        var kept = new SceneObject("kept across loads");
        EngineObject.KeepAcrossLoads(kept);
        int killed = 0;
        var tween = Tweens.Sequence().Append(kept.Transform.ScaleTo(2f, 10f)).SetTarget(kept.Transform).OnKill(() => killed++);
        // Starting a second host resets the engine under the live tween, which had 10 s to run.
        // The count stays 0 through the reset and through both calls on the old handle.
        Host();
        Assert.False(tween.IsActive);
        tween.Kill();
        tween.Complete();
        Assert.Equal(0, killed);
    }

    [Fact]
    public void A_sequence_recycles_its_tweens_with_it_and_their_old_handles_stay_harmless()
    {
        var host = Host();
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        var first = a.MoveTo(new Vector3(1, 0, 0), 0.25f);
        var second = b.ScaleTo(2f, 0.25f);
        var bodies = new[] { first.Body, second.Body };
        var sequence = Tweens.Sequence().Append(first).Append(second);
        host.Run(20);
        Assert.False(sequence.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);

        // The two children come out of the pool again, for other objects.
        var c = new SceneObject("c").Transform;
        var d = new SceneObject("d").Transform;
        var third = c.MoveTo(new Vector3(0, 4, 0), 1f).SetEase(Ease.Linear);
        var fourth = d.ScaleTo(3f, 1f).SetEase(Ease.Linear);
        // The pool may hand the bodies out in either order, so both arrays are sorted by identity
        // hash before they are compared.
        Assert.Equal(bodies.OrderBy(RuntimeHelpers), new[] { third.Body, fourth.Body }.OrderBy(RuntimeHelpers));
        first.Kill();
        second.Complete();
        sequence.Kill(complete: true);
        // Plays half of the 1 s tweens: 0 to 4 gives 2, and the scale from 1 to 3 gives 2 as well.
        host.Run(16);
        Assert.True(third.IsActive && fourth.IsActive);
        Assert.Equal(2f, c.Position.Y, 3);
        Assert.Equal(2f, d.LocalScale.X, 3);
        Assert.Equal(new Vector3(1, 0, 0), a.Position);
    }

    static int RuntimeHelpers(object? o) => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(o);

    [Fact]
    public void A_tween_killed_by_its_own_last_callback_that_starts_another_leaves_the_new_one_whole()
    {
        var host = Host();
        float x = 0f, y = 0f;
        Tween replacement = default;
        // Assigned before the real tween so that the callback can capture it; by the time the
        // callback runs, it holds the live handle.
        Tween first = default;
        first = Tweens.To(() => x, v => x = v, 1f, 0.25f).OnUpdate(() =>
        {
            if (x < 1f) return;
            // On the frame it reaches its end: the replacement is made while the dead tween's step is still
            // running, and must not be the body that step goes on to finish.
            first.Kill();
            replacement = Tweens.To(() => y, v => y = v, 8f, 0.5f).SetEase(Ease.Linear);
            first.Kill(complete: true);
        });
        host.Run(8);
        Assert.Equal(1f, x);
        Assert.False(first.IsActive);
        Assert.False(first.IsComplete);
        Assert.True(replacement.IsActive);
        // The replacement was made inside frame 8 and takes its first step in frame 9, so 8 more
        // frames are 0.25 of its 0.5 s: 4 out of 8.
        Assert.Equal(0f, y);
        host.Run(8);
        Assert.Equal(4f, y, 3);
        host.Run(8);
        Assert.Equal(8f, y, 3);
        Assert.False(replacement.IsActive);
    }

    [Fact]
    public void A_sequence_killed_from_a_callback_of_its_own_tween_stops_there_and_is_recycled_once()
    {
        var host = Host();
        float x = 0f, y = 0f;
        Sequence sequence = default;
        sequence = Tweens.Sequence()
            .Append(Tweens.To(() => x, v => x = v, 1f, 0.25f).OnComplete(() => sequence.Kill()))
            .Append(Tweens.To(() => y, v => y = v, 1f, 0.25f));
        // Twice the sequence's 0.5 s, so y staying 0 means the second tween never ran, not that
        // its turn had yet to come.
        host.Run(32);
        Assert.Equal((1f, 0f), (x, y));
        Assert.False(sequence.IsActive);

        // Three distinct bodies come back out of the pool: none was pooled twice.
        var again = new[] { ((Tween)Tweens.Sequence()).Body, Tweens.To(() => 0f, _ => { }, 1f, 1f).Body, Tweens.To(() => 0f, _ => { }, 1f, 1f).Body, Tweens.To(() => 0f, _ => { }, 1f, 1f).Body };
        Assert.Equal(again.Length, again.Distinct().Count());
    }

    [Fact]
    public void Making_tweens_and_sequences_allocates_nothing_once_the_pool_is_warm()
    {
        var host = Host();
        var t = new SceneObject("t").Transform;
        void Burst()
        {
            Tweens.Sequence()
                .Append(t.ScaleTo(1.2f, 0.1f).SetEase(Ease.OutBack))
                .Join(t.MoveLocalTo(Directions.Up, 0.1f))
                .Append(t.ScaleTo(1f, 0.1f))
                .SetTarget(t);
            t.ShakeRotation(0.2f, 5f);
        }
        Burst();
        // 16 frames are 0.5 s, longer than the 0.2 s that the sequence and the shake each take, so
        // the whole burst has ended before the next one.
        host.Run(16);
        Burst();
        host.Run(16);

        // Only the making is measured, and only on this thread; the frames that play the burst lie
        // outside the two readings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Burst();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        host.Run(16);
    }
}
