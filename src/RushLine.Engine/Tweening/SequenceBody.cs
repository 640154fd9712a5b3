/*
 * Lays tweens and callbacks out on one timeline and plays them from a single playhead. Place,
 * InsertCallback and the interval methods build it, until CheckOpen refuses changes once playing
 * has started. Render then splits the playhead into a loop number and a local time, and walks
 * there through MoveTo, which drives the tweens and fires the callbacks. The position is
 * remembered between calls, so each Render continues from the one before. ReleaseOwn recycles the
 * tweens and clears this state for the next use.
 */
using RushLine.Engine.Diagnostics;

namespace RushLine.Engine.Tweening;

/// <summary>The pooled body of a <see cref="Sequence"/>: its timeline, and the tweens on it, which it owns and recycles with it.</summary>
internal sealed class SequenceBody : TweenBody
{
    /// <summary>
    /// Sorted by Start; items with equal starts keep the order they were added in.
    /// </summary>
    readonly List<SequenceItem> items = new();
    float lastStart;
    bool rendered;
    /// <summary>
    /// True while callbacks lying exactly at currentTime have yet to fire, as at time 0 before the
    /// first move.
    /// </summary>
    bool callbacksAtCurrentTime;
    int currentLoop;
    float currentTime;

    internal float End => duration;

    internal float LastStart => lastStart;

    internal void InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckOpen();
        time = CheckTime(time);
        AddSorted(new SequenceItem(time, null, callback));
        duration = MathF.Max(duration, time);
    }

    internal void AppendInterval(float seconds)
    {
        CheckOpen();
        duration += CheckTime(seconds);
    }

    internal void PrependInterval(float seconds)
    {
        CheckOpen();
        seconds = CheckTime(seconds);
        for (int i = 0; i < items.Count; i++) items[i] = items[i] with { Start = items[i].Start + seconds };
        duration += seconds;
        lastStart += seconds;
    }

    internal void Place(float start, Tween handle)
    {
        CheckOpen();
        var tween = handle.Body ?? throw new ArgumentException("the tween was already killed or completed", nameof(handle));
        if (tween == this) throw new ArgumentException("a sequence cannot contain itself", nameof(handle));
        if (tween.parent is not null) throw new ArgumentException("the tween already belongs to a sequence", nameof(handle));
        if (!tween.IsActive) throw new ArgumentException("the tween was already killed or completed", nameof(handle));
        if (tween.HasStarted) throw new ArgumentException("the tween has already started playing on its own; add it to the sequence in the frame it is made", nameof(handle));
        if (tween.loops < 0)
        {
            Log.Warning("an endless loop inside a sequence plays once; loop the sequence instead");
            tween.loops = 1;
        }
        tween.parent = this;
        AddSorted(new SequenceItem(start, tween, null));
        lastStart = start;
        // A tween of span 2 placed at 4 stretches a duration of 5 to 6; placed at 1 it leaves the
        // 5 alone.
        duration = MathF.Max(duration, start + tween.Span);
    }

    void AddSorted(SequenceItem item)
    {
        int i = items.Count;
        while (i > 0 && items[i - 1].Start > item.Start) i--;
        items.Insert(i, item);
    }

    void CheckOpen()
    {
        if (HasStarted) throw new InvalidOperationException("a sequence cannot change once it has started playing");
        if (!IsActive) throw new InvalidOperationException("the sequence was already killed or completed");
    }

    /// <summary>
    /// NaN fails the first comparison, so it is refused along with negative and infinite values.
    /// </summary>
    internal static float CheckTime(float seconds) =>
        seconds >= 0f && !float.IsInfinity(seconds)
            ? seconds
            : throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a time in a sequence must be a finite number of seconds, 0 or more");

    internal override void Begin() { }

    internal override void Render(float playhead)
    {
        StartTimeline();
        float length = duration;
        if (length <= 0f)
        {
            MoveTo(0f);
            return;
        }
        int k = (int)(playhead / length);
        float local = playhead - k * length;
        // With length 2 and 3 loops, playhead 6 gives k = 3, which is turned into the end of loop
        // 2, the last one, instead of the start of a fourth.
        if (loops >= 0 && k >= loops)
        {
            k = loops - 1;
            local = length;
        }
        if (k < currentLoop)
        {
            // Only a sequence inside a sequence plays back across its loops: replay from the top.
            Rewind();
            currentLoop = 0;
        }
        // Plays each finished loop to its own end, so a long frame skips no callback: with length
        // 2, a restarting sequence going from 0 to 5 moves to 2, rewinds, moves to 2, rewinds,
        // then moves to 1.
        while (currentLoop < k)
        {
            MoveTo(IsBackward(currentLoop) ? 0f : length);
            if (killed) return;
            currentLoop++;
            if (loopType != LoopType.Yoyo) Rewind();
        }
        MoveTo(IsBackward(k) ? length - local : local);
    }

    /// <summary>
    /// Finishes the current loop, or for yoyo runs on to the next return to the start, and gives
    /// the playhead reached. With duration 2, a yoyo playhead of 5 lies in forward loop 2, so loops
    /// 2 and 3 are played out and the result is 8.
    /// </summary>
    internal override float RenderEndlessRest(float playhead)
    {
        Render(playhead);
        if (loopType == LoopType.Yoyo)
        {
            if (!IsBackward(currentLoop))
            {
                MoveTo(duration);
                currentLoop++;
            }
            MoveTo(0f);
        }
        else
        {
            MoveTo(duration);
        }
        return (currentLoop + 1) * duration;
    }

    internal override void OnKilled()
    {
        for (int i = 0; i < items.Count; i++) items[i].Tween?.Kill();
    }

    internal override void ReleaseOwn(TweenState pool)
    {
        for (int i = 0; i < items.Count; i++)
            if (items[i].Tween is { } tween) pool.Recycle(tween);
        items.Clear();
        lastStart = 0f;
        rendered = callbacksAtCurrentTime = false;
        currentLoop = 0;
        currentTime = 0f;
    }

    void StartTimeline()
    {
        if (rendered) return;
        rendered = true;
        currentLoop = 0;
        currentTime = 0f;
        callbacksAtCurrentTime = true;
    }

    bool IsBackward(int loop) => loopType == LoopType.Yoyo && loop % 2 == 1;

    /// <summary>Puts every tween that has played back to its start values, last first.</summary>
    void Rewind()
    {
        for (int i = items.Count - 1; i >= 0; i--) items[i].Tween?.GotoInSequence(0f);
        currentTime = 0f;
        // Lets callbacks at 0 fire again on the next move.
        callbacksAtCurrentTime = true;
    }

    /// <summary>Moves the playhead of the current loop to <paramref name="time"/>, placing the tweens it passes and firing the callbacks it crosses.</summary>
    void MoveTo(float time)
    {
        float from = currentTime;
        bool includeFrom = callbacksAtCurrentTime;
        currentTime = time;
        callbacksAtCurrentTime = false;
        // Going forward, callbacks after from and up to time fire; going back, those before from
        // and down to time. A yoyo turn at 2 therefore fires a callback at 2 once, not on both
        // passes.
        if (time >= from)
        {
            for (int i = 0; i < items.Count && !killed; i++)
            {
                var item = items[i];
                if (item.Tween is { } tween)
                {
                    float end = item.Start + tween.Span;
                    // Any overlap counts and the amount is clamped, so a tween lying from 1 to 2
                    // still lands on its end when one step goes from 0.5 to 3.
                    if (item.Start <= time && end >= from) tween.GotoInSequence(Math.Clamp(time - item.Start, 0f, end - item.Start));
                }
                else if ((item.Start > from || (includeFrom && item.Start == from)) && item.Start <= time)
                {
                    Fire(item.Callback!);
                }
            }
        }
        else
        {
            // Last first, so where tweens write the same value the earliest one has the final say.
            for (int i = items.Count - 1; i >= 0 && !killed; i--)
            {
                var item = items[i];
                if (item.Tween is { } tween)
                {
                    float end = item.Start + tween.Span;
                    if (item.Start <= from && end >= time) tween.GotoInSequence(Math.Clamp(time - item.Start, 0f, end - item.Start));
                }
                else if (item.Start < from && item.Start >= time)
                {
                    Fire(item.Callback!);
                }
            }
        }
    }

    static void Fire(Action callback)
    {
        // A throwing callback is logged, and the items after it still play.
        try { callback(); }
        catch (Exception e) { Log.Exception(e, "sequence callback"); }
    }
}
