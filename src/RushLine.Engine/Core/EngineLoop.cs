using RushLine.Engine.Diagnostics;
using RushLine.Engine.Routines;

namespace RushLine.Engine.Core;

/// <summary>
/// One frame: input, fixed steps (physics) at a fixed step of scaled time, per-frame update with routines
/// and tasks, animation, late update, drawing (by the host), end of frame (destroys, then a scene load).
/// </summary>
public static class EngineLoop
{
    static readonly BehaviourList updaters = new(), fixedUpdaters = new(), lateUpdaters = new();
    static readonly List<Behaviour> pendingStart = new();
    static readonly List<Action>[] systems = [new(), new(), new(), new()];
    static readonly List<Action> endOfFrame = new();
    static float fixedAccumulator;

    static readonly Action<Behaviour> callUpdate = static b => b.Update();
    static readonly Action<Behaviour> callFixedUpdate = static b => b.FixedUpdate();
    static readonly Action<Behaviour> callLateUpdate = static b => b.LateUpdate();

    /// <summary>Adds an engine system to a phase of every frame. Systems outlive scenes.</summary>
    public static void AddSystem(FramePhase phase, Action tick)
    {
        if (!systems[(int)phase].Contains(tick)) systems[(int)phase].Add(tick);
    }

    /// <summary>Adds work to the end of every frame, after destroys and scene loads (the preferences' save).</summary>
    public static void AddEndOfFrame(Action work)
    {
        if (!endOfFrame.Contains(work)) endOfFrame.Add(work);
    }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> real seconds; <paramref name="draw"/> is the host's drawing.</summary>
    public static void RunFrame(float unscaledDelta, Action? draw = null)
    {
        Input.BeginFrame();
        Time.Advance(unscaledDelta);

        RunStarts();
        fixedAccumulator += Time.FrameDeltaTime;
        float step = Time.FixedDeltaTime;
        if (step > 0f)
        {
            while (fixedAccumulator >= step)
            {
                fixedAccumulator -= step;
                RunFixedStep(step);
            }
        }

        RunStarts();
        updaters.Run(callUpdate, "Update");
        RoutineScheduler.Tick();
        GameTaskScheduler.Tick();
        RunSystems(FramePhase.Update);
        RunSystems(FramePhase.Animation);
        lateUpdaters.Run(callLateUpdate, "LateUpdate");
        RunSystems(FramePhase.LateUpdate);

        if (draw is not null)
        {
            try { draw(); }
            catch (Exception e) { Log.Exception(e, "drawing"); }
        }

        SceneManager.EndOfFrame();
        foreach (var work in endOfFrame)
        {
            try { work(); }
            catch (Exception e) { Log.Exception(e, "end of frame"); }
        }
        Input.EndFrame();
    }

    static void RunFixedStep(float step)
    {
        Time.InFixedStep = true;
        Time.FixedTime += step;
        try
        {
            fixedUpdaters.Run(callFixedUpdate, "FixedUpdate");
            RunSystems(FramePhase.FixedStep);
            RoutineScheduler.TickFixedStep();
        }
        finally
        {
            Time.InFixedStep = false;
        }
    }

    static void RunSystems(FramePhase phase)
    {
        var list = systems[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            try { list[i](); }
            catch (Exception e) { Log.Exception(e, $"{phase} system"); }
        }
    }

    static void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        // Start may create more behaviours; those join the list and start in this pass too.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            if (b.started || !b.enabledState) continue;
            b.started = true;
            Lifecycle.Invoke(b, static x => x.Start(), "Start");
        }
        pendingStart.RemoveAll(static b => b.started || b.destroyed);
    }

    internal static void Schedule(Behaviour b)
    {
        if (!b.started && !pendingStart.Contains(b)) pendingStart.Add(b);
        var set = CallbackSets.Of(b.GetType());
        if ((set & CallbackSet.Update) != 0) updaters.Add(b);
        if ((set & CallbackSet.FixedUpdate) != 0) fixedUpdaters.Add(b);
        if ((set & CallbackSet.LateUpdate) != 0) lateUpdaters.Add(b);
    }

    internal static void Unschedule(Behaviour b)
    {
        var set = CallbackSets.Of(b.GetType());
        if ((set & CallbackSet.Update) != 0) updaters.Remove(b);
        if ((set & CallbackSet.FixedUpdate) != 0) fixedUpdaters.Remove(b);
        if ((set & CallbackSet.LateUpdate) != 0) lateUpdaters.Remove(b);
    }

    internal static void BroadcastFocus(bool focused)
    {
        foreach (var b in SceneManager.FindAll<Behaviour>())
            if (b.enabledState) Lifecycle.Invoke(b, x => x.OnApplicationFocus(focused), "OnApplicationFocus");
    }

    /// <summary>Tells every live behaviour that the game is about to quit.</summary>
    public static void BroadcastQuit()
    {
        foreach (var b in SceneManager.FindAll<Behaviour>())
            if (b.enabledState) Lifecycle.Invoke(b, static x => x.OnApplicationQuit(), "OnApplicationQuit");
    }

    /// <summary>Back to a clean slate: no scenes, objects, routines or tasks; clock, input and platform reset.</summary>
    public static void Reset()
    {
        SceneManager.Reset();
        updaters.Clear();
        fixedUpdaters.Clear();
        lateUpdaters.Clear();
        pendingStart.Clear();
        RoutineScheduler.Reset();
        GameTaskScheduler.Reset();
        fixedAccumulator = 0f;
        Time.Reset();
        Input.Reset();
        Platform.Reset();
        Physics.Physics.ResetSettings();
    }
}
