using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Tweening;

/// <summary>
/// The state of one playing tween: one tweener (a value from its start to an end) or a sequence of them.
/// Bodies are pooled: one comes out of the pool when a tween is made and goes back after it has died, at the
/// end of the tween phase that follows its death (never while engine code or a callback of it may still run). Nothing
/// outside the engine holds a body: callers hold a <see cref="Tween"/> handle, which stops reaching its body
/// once <see cref="version"/> moves on at recycling, so a handle kept after its tween died cannot touch the
/// next tween made from the same body.
/// </summary>
internal abstract class TweenBody
{
    internal float delay;
    internal float duration;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease = EaseFunctions.Default;
    internal AnimationCurve? easeCurve;
    internal bool unscaled;
    internal object? target;
    internal Action? onStart, onUpdate, onComplete, onKill;

    internal SequenceBody? parent;
    /// <summary>The scene generation the tween was made in (a tween without a scene object as target dies with that scene).</summary>
    internal int sceneGeneration;
    /// <summary>Moves on each time the body goes back to the pool: the handles of its earlier lives no longer match.</summary>
    internal int version;
    /// <summary>In the pool, waiting to be made into a new tween.</summary>
    internal bool pooled;
    internal bool killed;
    bool started, paused, completionFired;
    float delayElapsed;
    float position;

    internal static float CheckDuration(float duration) =>
        duration >= 0f && !float.IsInfinity(duration)
            ? duration
            : throw new ArgumentOutOfRangeException(nameof(duration), duration, "a tween's duration must be a finite number of seconds, 0 or more");

    /// <summary>Makes the body a new tween of <paramref name="seconds"/> with default settings.</summary>
    internal void Open(float seconds, int scene)
    {
        duration = seconds;
        delay = 0f;
        loops = 1;
        loopType = LoopType.Restart;
        ease = EaseFunctions.Default;
        unscaled = false;
        sceneGeneration = scene;
        pooled = killed = started = paused = completionFired = IsComplete = false;
        delayElapsed = position = 0f;
    }

    /// <summary>Back to the pool: lets go of everything the dead tween referred to and outdates its handles.</summary>
    internal void Recycle(TweenState pool)
    {
        ReleaseOwn(pool);
        easeCurve = null;
        target = null;
        onStart = onUpdate = onComplete = onKill = null;
        parent = null;
        killed = true;
        pooled = true;
        unchecked { version++; }
    }

    /// <summary>Lets go of what the subclass refers to (a sequence recycles its tweens).</summary>
    internal abstract void ReleaseOwn(TweenState pool);

    /// <summary>The object whose tweens <see cref="Tweens.Kill"/> finds; the tween also dies with it.</summary>
    public object? Target => target;

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration => duration;

    public float Delay => delay;

    /// <summary>Number of loops; -1 loops without end.</summary>
    public int Loops => loops;

    public LoopType LoopType => loopType;

    /// <summary>True when the tween runs on real time, unaffected by the time scale.</summary>
    public bool IsUnscaled => unscaled;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => !killed;

    /// <summary>True while active and not paused.</summary>
    public bool IsPlaying => !killed && !paused;

    /// <summary>True once the tween has reached its end (by playing or by <see cref="Complete"/>).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True once the delay is over and the start values have been read.</summary>
    public bool HasStarted => started;

    /// <summary>Seconds of all loops, without the delay; infinite for endless loops.</summary>
    public float FullDuration => loops < 0 ? float.PositiveInfinity : duration * loops;

    /// <summary>Seconds from the start of the first loop to the end of the last, including the delay.</summary>
    internal float Span => delay + (loops < 0 ? duration : duration * loops);

    public int CompletedLoops
    {
        get
        {
            if (duration <= 0f) return started ? Math.Max(loops, 1) : 0;
            int k = (int)(position / duration);
            return loops >= 0 ? Math.Min(k, loops) : k;
        }
    }

    /// <summary>Seconds played since the delay ended: of all loops, or of the current loop only.</summary>
    public float Elapsed(bool includeLoops = true)
    {
        if (includeLoops || duration <= 0f) return position;
        return LoopFraction() * duration;
    }

    /// <summary>
    /// The share played, 0..1: of all loops together, or of the current loop only. An endless tween counts
    /// its current loop either way.
    /// </summary>
    public float ElapsedPercentage(bool includeLoops = true)
    {
        if (!started) return 0f;
        if (!includeLoops || loops < 0) return LoopFraction();
        float full = FullDuration;
        return full <= 0f ? 1f : Math.Clamp(position / full, 0f, 1f);
    }

    float LoopFraction()
    {
        if (!started) return 0f;
        if (duration <= 0f) return 1f;
        int k = (int)(position / duration);
        if (loops >= 0 && k >= loops) return 1f;
        return (position - k * duration) / duration;
    }

    public void Pause() => paused = true;

    /// <summary>
    /// Aims a running tween of one float at a new end value and plays it again from its current value, as a
    /// fresh tween with the same settings would, without making one. False when the tween is gone, is part of
    /// a sequence or tweens something other than one float.
    /// </summary>
    public bool TryChangeEndValue(float end)
    {
        if (killed || parent is not null || this is not FloatTweener floats) return false;
        floats.SetEnd(end);
        started = false;
        completionFired = false;
        delayElapsed = 0f;
        position = 0f;
        return true;
    }

    public void Play() => paused = false;

    /// <summary>
    /// Jumps to the end values at once and fires the completion callback, then the tween is gone. An endless
    /// loop finishes the cycle in progress: a restarting loop ends at its end values, a back-and-forth loop
    /// where it began. Tweens inside a sequence are completed through their sequence.
    /// </summary>
    public void Complete()
    {
        if (killed) return;
        if (parent is not null)
        {
            Diagnostics.Log.Warning("a tween inside a sequence completes with its sequence; complete the sequence instead");
            return;
        }
        delayElapsed = delay;
        EnsureStarted();
        if (loops >= 0)
        {
            position = FullDuration;
            Render(position);
        }
        else
        {
            position = RenderEndlessRest(position);
        }
        onUpdate?.Invoke();
        Finish();
    }

    /// <summary>Stops the tween where it stands (or, with <paramref name="complete"/>, completes it first).</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete && parent is null)
        {
            Complete();
            return;
        }
        MarkKilled();
    }

    void Finish()
    {
        IsComplete = true;
        completionFired = true;
        onComplete?.Invoke();
        MarkKilled();
    }

    void MarkKilled()
    {
        if (killed) return;
        killed = true;
        onKill?.Invoke();
        OnKilled();
    }

    /// <summary>After the tween was killed or completed (a sequence lets its tweens go).</summary>
    internal virtual void OnKilled() { }

    /// <summary>One frame of a free tween: <paramref name="dt"/> seconds of its own clock.</summary>
    internal void Advance(float dt)
    {
        if (killed || paused) return;
        if (delayElapsed < delay)
        {
            delayElapsed += dt;
            if (delayElapsed < delay) return;
            dt = delayElapsed - delay;
            delayElapsed = delay;
        }
        EnsureStarted();
        float full = FullDuration;
        float next = position + dt;
        bool reachesEnd = next >= full;
        position = reachesEnd ? full : next;
        Render(position);
        if (killed) return; // a callback of a sequence may kill it
        onUpdate?.Invoke();
        if (reachesEnd && !killed) Finish();
    }

    /// <summary>
    /// Places a tween of a sequence at <paramref name="time"/> seconds from its start in the sequence (its delay
    /// included). Before its delay is over it stays untouched, unless it has played already.
    /// </summary>
    internal void GotoInSequence(float time)
    {
        if (killed || (target is EngineObject e && !e.IsAlive())) return;
        float p;
        if (time < delay)
        {
            if (!started) return;
            p = 0f;
        }
        else
        {
            p = Math.Min(time - delay, FullDuration);
        }
        if (started && p == position) return;
        EnsureStarted();
        position = p;
        Render(p);
        onUpdate?.Invoke();
        bool atEnd = p >= FullDuration;
        if (atEnd && !completionFired)
        {
            completionFired = true;
            onComplete?.Invoke();
        }
        else if (!atEnd)
        {
            completionFired = false;
        }
    }

    void EnsureStarted()
    {
        if (started) return;
        started = true;
        Begin();
        onStart?.Invoke();
    }

    /// <summary>Reads the start values; runs once, when the delay is over.</summary>
    internal abstract void Begin();

    /// <summary>Shows the tween at <paramref name="playhead"/> seconds of its loops (0..FullDuration).</summary>
    internal abstract void Render(float playhead);

    /// <summary>
    /// Shows the rest point of an endless loop for <see cref="Complete"/> and returns the playhead there: the
    /// end of the current loop, or for back and forth the end of the current cycle (the start values).
    /// </summary>
    internal abstract float RenderEndlessRest(float playhead);
}
