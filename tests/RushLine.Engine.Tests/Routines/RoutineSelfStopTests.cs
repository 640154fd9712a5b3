/*
 * Runs a routine that stops itself through its own handle and then reaches its end, and checks
 * that the host logs no error over it.
 */
using System.Collections;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Hosting;
using RushLine.Engine.Routines;

namespace RushLine.Tests.Engine.Routines;

/// <summary>A routine may stop itself (directly or through a callback it calls) and then end, without an error.</summary>
public class RoutineSelfStopTests
{
    sealed class Owner : Behaviour
    {
        public Routine? Handle;
        public int Steps;

        public void Begin() => Handle = StartRoutine(Body());

        IEnumerator Body()
        {
            Steps++;
            yield return null;
            Steps++;
            // The yield before this matters: by now StartRoutine has returned and Handle is set.
            StopRoutine(Handle);
        }
    }

    [Fact]
    public void Stopping_itself_and_ending_logs_no_error()
    {
        var host = new HeadlessHost();
        Owner? owner = null;
        host.Register("T", _ => owner = new SceneObject("o").AddComponent<Owner>());
        host.Start("T");
        owner!.Begin();
        host.Run(3);

        // One step at the start and one a frame later; the remaining frames would show a routine
        // that was wrongly resumed.
        Assert.Equal(2, owner.Steps);
        Assert.False(owner.Handle!.IsRunning);
        Assert.DoesNotContain(host.Log, l => l.Level == LogLevel.Error);
    }
}
