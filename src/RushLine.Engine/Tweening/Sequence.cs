using RushLine.Engine.Diagnostics;

namespace RushLine.Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline that plays, loops, pauses, completes and dies as one tween.
/// Build it before it starts playing (the frame it is made): <see cref="Append"/> places after everything so
/// far, <see cref="Join"/> alongside the last placed tween, <see cref="Insert"/> at a time. Callbacks fire as
/// the playhead crosses them, in either direction. A restarting loop puts every tween back to its start.
/// The sequence's own clock, delay and loops drive its tweens: their own time settings are not used, and the
/// timeline runs linearly (ease the tweens, not the sequence).
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<SequenceItem> items = new();
    float lastStart;
    bool rendered;
    bool callbacksAtCurrentTime;
    int currentLoop;
    float currentTime;

    internal Sequence() : base(0f) { }

    /// <summary>Adds a tween after the end of the sequence so far.</summary>
    public Sequence Append(Tween tween) => Place(duration, tween);

    /// <summary>Adds a tween that starts together with the last tween added.</summary>
    public Sequence Join(Tween tween) => Place(lastStart, tween);

    /// <summary>Adds a tween that starts <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween) => Place(CheckTime(time), tween);

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckOpen();
        time = CheckTime(time);
        AddSorted(new SequenceItem(time, null, callback));
        duration = MathF.Max(duration, time);
        return this;
    }

    /// <summary>Adds an empty stretch at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckOpen();
        duration += CheckTime(seconds);
        return this;
    }

    /// <summary>Adds an empty stretch at the start, moving everything later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        CheckOpen();
        seconds = CheckTime(seconds);
        for (int i = 0; i < items.Count; i++) items[i] = items[i] with { Start = items[i].Start + seconds };
        duration += seconds;
        lastStart += seconds;
        return this;
    }

    Sequence Place(float start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckOpen();
        if (tween == this) throw new ArgumentException("a sequence cannot contain itself", nameof(tween));
        if (tween.parent is not null) throw new ArgumentException("the tween already belongs to a sequence", nameof(tween));
        if (!tween.IsActive) throw new ArgumentException("the tween was already killed or completed", nameof(tween));
        if (tween.HasStarted) throw new ArgumentException("the tween has already started playing on its own; add it to the sequence in the frame it is made", nameof(tween));
        if (tween.loops < 0)
        {
            Log.Warning("an endless loop inside a sequence plays once; loop the sequence instead");
            tween.loops = 1;
        }
        tween.parent = this;
        AddSorted(new SequenceItem(start, tween, null));
        lastStart = start;
        duration = MathF.Max(duration, start + tween.Span);
        return this;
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

    static float CheckTime(float seconds) =>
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
        while (currentLoop < k)
        {
            MoveTo(IsBackward(currentLoop) ? 0f : length);
            if (killed) return;
            currentLoop++;
            if (loopType != LoopType.Yoyo) Rewind();
        }
        MoveTo(IsBackward(k) ? length - local : local);
    }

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
        callbacksAtCurrentTime = true;
    }

    /// <summary>Moves the playhead of the current loop to <paramref name="time"/>, placing the tweens it passes and firing the callbacks it crosses.</summary>
    void MoveTo(float time)
    {
        float from = currentTime;
        bool includeFrom = callbacksAtCurrentTime;
        currentTime = time;
        callbacksAtCurrentTime = false;
        if (time >= from)
        {
            for (int i = 0; i < items.Count && !killed; i++)
            {
                var item = items[i];
                if (item.Tween is { } tween)
                {
                    float end = item.Start + tween.Span;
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
        try { callback(); }
        catch (Exception e) { Log.Exception(e, "sequence callback"); }
    }
}
