using RushLine.Engine.Animation;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Effects;
using RushLine.Engine.Physics;
using RushLine.Engine.Routines;
using RushLine.Engine.Tweening;
using RushLine.Engine.UI;

namespace RushLine.Engine.Core;

/// <summary>
/// One frame, every phase in one place and always in this order, whatever was made first:
/// platform events (input, clock), pointer routing (UI hits, buttons, the joystick), starts, fixed steps
/// (behaviours, physics, routines waiting for a step), update, routines and tasks, tweens, animation, late
/// update, particles and UI layout, drawing by the host, end of frame (destroys, scene load, saving).
/// </summary>
public static class EngineLoop
{
    static readonly Action<Behaviour> callUpdate = static b => b.Update();
    static readonly Action<Behaviour> callFixedUpdate = static b => b.FixedUpdate();
    static readonly Action<Behaviour> callLateUpdate = static b => b.LateUpdate();

    static FrameState Frame => EngineState.Current.Frame;

    /// <summary>Adds a system to the end of a phase of every frame, until the engine is reset.</summary>
    public static void AddSystem(FramePhase phase, Action tick)
    {
        var list = Frame.Systems[(int)phase];
        if (!list.Contains(tick)) list.Add(tick);
    }

    /// <summary>Adds work to the end of every frame, after destroys and scene loads (the preferences' save).</summary>
    public static void AddEndOfFrame(Action work) => AddSystem(FramePhase.EndOfFrame, work);

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> real seconds; <paramref name="draw"/> is the host's drawing.</summary>
    public static void RunFrame(float unscaledDelta, Action? draw = null)
    {
        var engine = EngineState.Current;
        var frame = engine.Frame;

        engine.Recorder?.Capture(unscaledDelta, engine.Input, engine.Platform);
        Input.BeginFrame();
        Time.Advance(unscaledDelta);
        RunSystems(FramePhase.PlatformEvents);

        PointerEvents.Route();
        RunSystems(FramePhase.PointerRouting);

        RunStarts();
        RunSystems(FramePhase.Start);

        var clock = engine.Clock;
        clock.fixedAccumulator += Time.FrameDeltaTime;
        float step = Time.FixedDeltaTime;
        if (step > 0f)
        {
            while (clock.fixedAccumulator >= step)
            {
                clock.fixedAccumulator -= step;
                RunFixedStep(step);
            }
        }

        RunStarts();
        frame.Updaters.Run(callUpdate, "Update");
        RunSystems(FramePhase.Update);

        RoutineScheduler.Tick();
        GameTaskScheduler.Tick();
        RunSystems(FramePhase.Routines);

        Tweens.Tick();
        RunSystems(FramePhase.Tweens);

        AnimationSystem.Tick();
        RunSystems(FramePhase.Animation);

        frame.LateUpdaters.Run(callLateUpdate, "LateUpdate");
        RunSystems(FramePhase.LateUpdate);

        ParticleSystems.Tick();
        UiLoop.UpdateLayouts();
        RunSystems(FramePhase.Layout);

        if (draw is not null)
        {
            try { draw(); }
            catch (Exception e) { Log.Exception(e, "drawing"); }
        }
        RunSystems(FramePhase.Draw);

        SceneManager.EndOfFrame();
        RunSystems(FramePhase.EndOfFrame);
    }

    static void RunFixedStep(float step)
    {
        Time.InFixedStep = true;
        Time.FixedTime += step;
        try
        {
            Frame.FixedUpdaters.Run(callFixedUpdate, "FixedUpdate");
            EngineState.Current.Physics.World?.Step(step);
            RoutineScheduler.TickFixedStep();
            RunSystems(FramePhase.FixedStep);
        }
        finally
        {
            Time.InFixedStep = false;
        }
    }

    static void RunSystems(FramePhase phase)
    {
        var list = Frame.Systems[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            try { list[i](); }
            catch (Exception e) { Log.Exception(e, $"{phase} system"); }
        }
    }

    static void RunStarts()
    {
        var pendingStart = Frame.PendingStart;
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
        var frame = Frame;
        if (!b.started && !frame.PendingStart.Contains(b)) frame.PendingStart.Add(b);
        var set = CallbackSets.Of(b.GetType());
        if ((set & CallbackSet.Update) != 0) frame.Updaters.Add(b);
        if ((set & CallbackSet.FixedUpdate) != 0) frame.FixedUpdaters.Add(b);
        if ((set & CallbackSet.LateUpdate) != 0) frame.LateUpdaters.Add(b);
    }

    internal static void Unschedule(Behaviour b)
    {
        var frame = Frame;
        var set = CallbackSets.Of(b.GetType());
        if ((set & CallbackSet.Update) != 0) frame.Updaters.Remove(b);
        if ((set & CallbackSet.FixedUpdate) != 0) frame.FixedUpdaters.Remove(b);
        if ((set & CallbackSet.LateUpdate) != 0) frame.LateUpdaters.Remove(b);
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

    /// <summary>
    /// Ends the run and starts a fresh engine: every object of the run is destroyed (and reads as gone), and no
    /// scene, behaviour, routine, task, tween, animator, particle system, canvas, drawable, physics world,
    /// added system, clock reading, input or platform fact of it is left.
    /// </summary>
    public static void Reset() => EngineState.Replace();
}
