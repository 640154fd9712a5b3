/*
 * Measures waits in frames of a HeadlessHost, mostly at 0.1 s a frame, so the results do not
 * depend on the real clock. Routines and GameTasks go through the same table of time scales, and
 * the rest covers WaitUntil, failures, and waits left over from an unloaded scene. Start sets the
 * time scale, and FrameWhenDone steps the host until a flag set after the wait turns true.
 */
using System.Collections;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Routines;

namespace RushLine.Tests.Engine.Routines;

/// <summary>Scaled waits stretch with the time scale and stop at 0; real-time waits do not.</summary>
public class TimeScaleTests
{
    /// <summary>
    /// Empty, since routines only need a behaviour to be started on.
    /// </summary>
    sealed class Owner : Behaviour;

    static (HeadlessHost host, Owner owner) Start(float timeScale)
    {
        var host = new HeadlessHost(frameTime: 0.1f);
        Owner? owner = null;
        host.Register("T", _ => owner = new SceneObject("o").AddComponent<Owner>());
        host.Start("T");
        Time.TimeScale = timeScale;
        return (host, owner!);
    }

    /// <summary>The frame on which a 1-second wait ends, or -1 if it never ends within 40 frames.</summary>
    static int FrameWhenDone(HeadlessHost host, Func<bool> done)
    {
        for (int i = 1; i <= 40; i++)
        {
            host.Step();
            if (done()) return i;
        }
        return -1;
    }

    /// <summary>
    /// At scale 1 a second is 10 frames of 0.1 s. At 0.2 a frame adds 0.02 s, so the 40 frames
    /// tried reach only 0.8 s and the result is -1; at 0 nothing is added. Real-time waits take 10
    /// frames at either scale.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 10)]
    [InlineData(0.2f, false, -1)]
    [InlineData(0f, false, -1)]
    [InlineData(0.2f, true, 10)]
    [InlineData(0f, true, 10)]
    public void Routine_waits(float timeScale, bool realTime, int expectedFrame)
    {
        var (host, owner) = Start(timeScale);
        bool done = false;
        IEnumerator Body()
        {
            yield return realTime ? new WaitForSecondsRealtime(1f) : new WaitForSeconds(1f);
            done = true;
        }
        owner.StartRoutine(Body());
        Assert.Equal(expectedFrame, FrameWhenDone(host, () => done));
    }

    [Theory]
    [InlineData(1f, false, 10)]
    [InlineData(0.2f, false, -1)]
    [InlineData(0f, false, -1)]
    [InlineData(0.2f, true, 10)]
    [InlineData(0f, true, 10)]
    public void Task_delays(float timeScale, bool realTime, int expectedFrame)
    {
        var (host, _) = Start(timeScale);
        bool done = false;
        async GameTask Body()
        {
            // The delay is in milliseconds, and the flag makes it ignore the time scale, so the
            // frame numbers match those of the routines.
            await GameTask.Delay(1000, realTime);
            done = true;
        }
        Body().Forget();
        Assert.Equal(expectedFrame, FrameWhenDone(host, () => done));
    }

    [Fact]
    public void A_scaled_wait_at_0_2_takes_five_times_as_many_frames()
    {
        var (host, owner) = Start(0.2f);
        bool done = false;
        IEnumerator Body()
        {
            yield return new WaitForSeconds(0.2f);
            done = true;
        }
        owner.StartRoutine(Body());
        // 0.2 s at 0.02 s a frame is 10 frames; unscaled it would be 2.
        Assert.Equal(10, FrameWhenDone(host, () => done));
    }

    [Fact]
    public void Wait_until_is_tested_once_per_frame_and_resumes_at_the_update()
    {
        var (host, _) = Start(1f);
        int tests = 0;
        int resumedAt = -1;
        async GameTask Body()
        {
            // The count goes up inside the condition, so it tells how often the condition was
            // asked; the third answer is the first true one.
            await GameTask.WaitUntil(() => ++tests >= 3);
            resumedAt = Time.FrameCount;
        }
        Body().Forget();
        host.Run(5);
        // Five frames are run, so a condition still being asked after it came true would give more
        // than 3.
        Assert.Equal(3, tests);
        Assert.Equal(3, resumedAt);
    }

    [Fact]
    public void A_failing_task_or_routine_is_logged_and_ends_alone()
    {
        var (host, owner) = Start(1f);
        int survivorTicks = 0;
        IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
        IEnumerator Survivor()
        {
            while (true) { survivorTicks++; yield return null; }
        }
        async GameTask FailingTask()
        {
            await GameTask.NextFrame();
            throw new InvalidOperationException("task broke");
        }
        owner.StartRoutine(Failing());
        owner.StartRoutine(Survivor());
        FailingTask().Forget();
        host.Run(3);
        // One tick at the start and one in each of the 3 frames: the failures beside it cost the
        // survivor nothing.
        Assert.Equal(4, survivorTicks);
        Assert.Contains(host.Log, l => l.Message.Contains("routine broke"));
        Assert.Contains(host.Log, l => l.Message.Contains("task broke"));
    }

    [Fact]
    public void Waits_of_an_unloaded_scene_are_dropped()
    {
        var host = new HeadlessHost();
        host.Register("A", _ => { }).Register("B", _ => { });
        host.Start("A");
        bool resumed = false;
        async GameTask Body()
        {
            await GameTask.Delay(100);
            resumed = true;
        }
        Body().Forget();
        // The delay is still pending when its scene is replaced. The frames run afterwards must
        // outlast it, or the flag would stay false for the wrong reason.
        SceneManager.LoadScene("B");
        host.Run(10);
        Assert.False(resumed);
    }
}
