namespace RushLine.Engine.Tweening;

/// <summary>
/// A handle to tweens and callbacks laid out on one timeline that plays, loops, pauses, completes and dies as
/// one tween. Build it before it starts playing (the frame it is made): <see cref="Append"/> places after
/// everything so far, <see cref="Join"/> alongside the last placed tween, <see cref="Insert"/> at a time.
/// Callbacks fire as the playhead crosses them, in either direction. A restarting loop puts every tween back
/// to its start. The sequence's own clock, delay and loops drive its tweens: their own time settings are not
/// used, and the timeline runs linearly (ease the tweens, not the sequence). The tweens placed on it belong to
/// it and go back to the pool with it. Like <see cref="Tween"/>, a handle kept after the sequence died is
/// harmless: it reads as inactive and its Kill and Complete do nothing.
/// </summary>
public readonly struct Sequence : ITween, IEquatable<Sequence>
{
    readonly Tween tween;

    internal Sequence(SequenceBody body) => tween = new Tween(body);

    TweenBody? ITween.Body => tween.Body;

    /// <summary>The body to build on; a sequence that is gone cannot be built on.</summary>
    SequenceBody Buildable => tween.Body as SequenceBody ?? throw new InvalidOperationException("the sequence was already killed or completed");

    public static implicit operator Tween(Sequence sequence) => sequence.tween;

    /// <summary>Adds a tween after the end of the sequence so far.</summary>
    public Sequence Append(Tween tween)
    {
        var body = Buildable;
        body.Place(body.End, tween);
        return this;
    }

    /// <summary>Adds a tween that starts together with the last tween added.</summary>
    public Sequence Join(Tween tween)
    {
        var body = Buildable;
        body.Place(body.LastStart, tween);
        return this;
    }

    /// <summary>Adds a tween that starts <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        Buildable.Place(SequenceBody.CheckTime(time), tween);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        var body = Buildable;
        body.InsertCallback(body.End, callback);
        return this;
    }

    public Sequence InsertCallback(float time, Action callback)
    {
        Buildable.InsertCallback(time, callback);
        return this;
    }

    /// <summary>Adds an empty stretch at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Buildable.AppendInterval(seconds);
        return this;
    }

    /// <summary>Adds an empty stretch at the start, moving everything later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        Buildable.PrependInterval(seconds);
        return this;
    }

    // The sequence as a tween: the same as the members of Tween.
    public object? Target => tween.Target;
    public float Duration => tween.Duration;
    public float Delay => tween.Delay;
    public int Loops => tween.Loops;
    public bool IsActive => tween.IsActive;
    public bool IsPlaying => tween.IsPlaying;
    public bool IsComplete => tween.IsComplete;
    public bool HasStarted => tween.HasStarted;
    public float FullDuration => tween.FullDuration;
    public float Elapsed(bool includeLoops = true) => tween.Elapsed(includeLoops);
    public float ElapsedPercentage(bool includeLoops = true) => tween.ElapsedPercentage(includeLoops);
    public void Pause() => tween.Pause();
    public void Play() => tween.Play();
    public void Complete() => tween.Complete();
    public void Kill(bool complete = false) => tween.Kill(complete);

    public bool Equals(Sequence other) => tween.Equals(other.tween);

    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    public override int GetHashCode() => tween.GetHashCode();

    public static bool operator ==(Sequence a, Sequence b) => a.Equals(b);

    public static bool operator !=(Sequence a, Sequence b) => !a.Equals(b);
}
