/*
 * Follows three iterators, each yielded by the one before, through a HeadlessHost. Each step notes
 * its name and Time.FrameCount in Seen, and the tests compare that list with the frame on which
 * the routine was started, so both the order and the timing are fixed.
 */
using System.Collections;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Hosting;
using RushLine.Engine.Routines;

namespace RushLine.Tests.Engine.Routines;

/// <summary>A yielded iterator runs to its end, a frame a step, before the one that yielded it goes on.</summary>
public class NestedRoutineTests
{
    sealed class Owner : Behaviour
    {
        public readonly List<string> Seen = new();
        public Routine? Handle;
        public bool StopInside;

        /// <summary>
        /// StartRoutine runs the first step before it returns, so Handle is set only after Outer
        /// and Middle have made their first notes.
        /// </summary>
        public void Begin() => Handle = StartRoutine(Outer());

        IEnumerator Outer()
        {
            Seen.Add($"outer {Time.FrameCount}");
            yield return Middle();
            Seen.Add($"outer again {Time.FrameCount}");
        }

        IEnumerator Middle()
        {
            Seen.Add($"middle {Time.FrameCount}");
            yield return Inner();
            Seen.Add($"middle again {Time.FrameCount}");
            yield return null;
            Seen.Add($"middle last {Time.FrameCount}");
        }

        IEnumerator Inner()
        {
            yield return null;
            Seen.Add($"inner {Time.FrameCount}");
            // Reached a frame after the start, when Handle is already set. It stops the whole
            // routine from inside its innermost level.
            if (StopInside) StopRoutine(Handle);
        }
    }

    static (HeadlessHost Host, Owner Owner) Start(bool stopInside)
    {
        var host = new HeadlessHost();
        Owner? owner = null;
        host.Register("T", _ => owner = new SceneObject("o").AddComponent<Owner>());
        host.Start("T");
        owner!.StopInside = stopInside;
        owner.Begin();
        return (host, owner);
    }

    [Fact]
    public void Two_levels_of_nesting_unwind_in_order()
    {
        var (host, owner) = Start(stopInside: false);
        int f = Time.FrameCount;
        host.Run(4);
        // Nesting itself costs no frame; only "yield return null" does. Inner ends on f + 1 and
        // Middle goes on in that same frame, then waits once, ends on f + 2 and hands back to
        // Outer at once.
        Assert.Equal(new[] { $"outer {f}", $"middle {f}", $"inner {f + 1}", $"middle again {f + 1}", $"middle last {f + 2}", $"outer again {f + 2}" }, owner.Seen);
        Assert.False(owner.Handle!.IsRunning);
    }

    [Fact]
    public void A_nested_iterator_that_stops_its_routine_ends_every_level()
    {
        var (host, owner) = Start(stopInside: true);
        int f = Time.FrameCount;
        host.Run(4);
        // Neither "middle again" nor "outer again" may follow, although frames are left to run.
        Assert.Equal(new[] { $"outer {f}", $"middle {f}", $"inner {f + 1}" }, owner.Seen);
        Assert.False(owner.Handle!.IsRunning);
        Assert.DoesNotContain(host.Log, l => l.Level == LogLevel.Error);
    }
}
