using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;

namespace RushLine.Engine.Tweening;

/// <summary>
/// The running tweens. Every tween made joins at once and is advanced by the engine's Update phase (after
/// behaviours, routines and tasks) on scaled or real time; it dies when it completes, when it is killed,
/// when its target object is destroyed or its scene unloads. A tween without a scene object as target
/// belongs to the scene that was loaded when it was made.
/// </summary>
public static class Tweens
{
    static TweenState State => EngineState.Current.Tweens;

    /// <summary>Tweens that are playing or waiting, not counting those inside sequences.</summary>
    public static int ActiveCount
    {
        get
        {
            var active = State.active;
            int n = 0;
            for (int i = 0; i < active.Count; i++)
                if (IsFree(active[i])) n++;
            return n;
        }
    }

    /// <summary>A new, empty sequence; fill it in this frame.</summary>
    public static Sequence Sequence() => new(Rent<SequenceBody>(0f));

    /// <summary>Tweens a number through a getter and a setter (give it a target with SetTarget to tie it to an object).</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Value<FloatTweener, float>(TweenAccess<float>.Of(getter, setter), end, duration, null);

    /// <summary>Counts a whole number through a getter and a setter.</summary>
    public static Tween To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Value<IntTweener, int>(TweenAccess<int>.Of(getter, setter), end, duration, null);

    /// <summary>A pooled tweener of one value from where <paramref name="access"/> reads it to <paramref name="end"/>, tied to <paramref name="target"/>.</summary>
    internal static Tween Value<TTweener, T>(TweenAccess<T> access, T end, float duration, object? target)
        where TTweener : ValueTweener<T>, new() where T : struct
    {
        var body = Rent<TTweener>(duration);
        body.Init(access, end);
        body.target = target;
        return new Tween(body);
    }

    internal static T Rent<T>(float duration) where T : TweenBody, new() => State.Rent<T>(duration);

    /// <summary>Kills every tween whose target is <paramref name="target"/>; with <paramref name="complete"/> each first jumps to its end. Returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var active = State.active;
        int n = 0, count = active.Count;
        for (int i = 0; i < count; i++)
        {
            var t = active[i];
            if (!IsFree(t) || !Equals(t.target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>Completes every tween of a target (the same as <c>Kill(target, complete: true)</c>).</summary>
    public static int Complete(object target) => Kill(target, complete: true);

    public static int KillAll(bool complete = false)
    {
        var active = State.active;
        int n = 0, count = active.Count;
        for (int i = 0; i < count; i++)
        {
            var t = active[i];
            if (!IsFree(t)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public static bool IsTweening(object target)
    {
        var active = State.active;
        for (int i = 0; i < active.Count; i++)
            if (IsFree(active[i]) && Equals(active[i].target, target)) return true;
        return false;
    }

    /// <summary>A seed for shakes, from the game's one generator: the same seeded run gives the same shakes.</summary>
    internal static uint NextSeed() => GameRandom.NextSeed();

    internal static bool IsFree(TweenBody t) => !t.killed && t.parent is null;

    /// <summary>The frame's tween phase.</summary>
    internal static void Tick()
    {
        var active = State.active;
        float scaled = Time.DeltaTime, real = Time.UnscaledDeltaTime;
        int generation = SceneManager.Generation;
        // Tweens made by callbacks during this pass join the list and first play next frame.
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            var t = active[i];
            if (!IsFree(t)) continue;
            if (IsOrphaned(t, generation))
            {
                t.Kill();
                continue;
            }
            try
            {
                t.Advance(t.unscaled ? real : scaled);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"tween of {t.target?.ToString() ?? "no target"}");
                t.Kill();
            }
        }
        // The dead go back to the pool now that none of their callbacks can be running. Tweens placed in a
        // sequence leave the list too; their sequence owns them and recycles them with it.
        var state = State;
        int kept = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (IsFree(t)) active[kept++] = t;
            else if (t.parent is null) state.Recycle(t);
        }
        active.RemoveRange(kept, active.Count - kept);
    }

    static bool IsOrphaned(TweenBody t, int generation) =>
        t.target is EngineObject e ? !e.IsAlive() : t.sceneGeneration != generation;
}
