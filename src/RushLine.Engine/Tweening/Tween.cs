namespace RushLine.Engine.Tweening;

/// <summary>
/// A handle to a change of values over time: one tweener (a value from its start to an end) or a
/// <see cref="Sequence"/> of them. A tween plays on its own from the frame it is made until it completes or is
/// killed; its start values are read when its delay is over. Configure it with the fluent methods of
/// <see cref="TweenSettings"/>.
/// <para>
/// Tweens are pooled, and the handle is what makes keeping one safe: once its tween has died and the pool has
/// made the same body into another tween, the handle no longer reaches it. A stale handle (or a default one,
/// for "no tween") reads as inactive, and its Kill, Complete, Pause and Play do nothing. Keep handles in fields
/// as they are, without null: <c>Tween shake; ... shake.Kill();</c>
/// </para>
/// </summary>
public readonly struct Tween : ITween, IEquatable<Tween>
{
    readonly TweenBody? body;
    readonly int version;

    internal Tween(TweenBody body)
    {
        this.body = body;
        version = body.version;
    }

    TweenBody? ITween.Body => Body;

    internal TweenBody? Body => body is not null && body.version == version ? body : null;

    /// <summary>The object whose tweens <see cref="Tweens.Kill"/> finds; the tween also dies with it.</summary>
    public object? Target => Body?.target;

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration => Body?.duration ?? 0f;

    public float Delay => Body?.delay ?? 0f;

    /// <summary>Number of loops; -1 loops without end.</summary>
    public int Loops => Body?.loops ?? 1;

    public LoopType LoopType => Body?.loopType ?? LoopType.Restart;

    /// <summary>True when the tween runs on real time, unaffected by the time scale.</summary>
    public bool IsUnscaled => Body?.unscaled ?? false;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => Body is { killed: false };

    /// <summary>True while active and not paused.</summary>
    public bool IsPlaying => Body?.IsPlaying ?? false;

    /// <summary>
    /// True once the tween has reached its end (by playing or by <see cref="Complete"/>) until the tween phase
    /// recycles it, which for a tween that plays to its end is the same frame: act on completion in
    /// <see cref="TweenSettings.OnComplete{T}"/>, and ask a kept handle <see cref="IsActive"/>.
    /// </summary>
    public bool IsComplete => Body?.IsComplete ?? false;

    /// <summary>True once the delay is over and the start values have been read.</summary>
    public bool HasStarted => Body?.HasStarted ?? false;

    /// <summary>Seconds of all loops, without the delay; infinite for endless loops.</summary>
    public float FullDuration => Body?.FullDuration ?? 0f;

    public int CompletedLoops => Body?.CompletedLoops ?? 0;

    /// <summary>Seconds played since the delay ended: of all loops, or of the current loop only.</summary>
    public float Elapsed(bool includeLoops = true) => Body?.Elapsed(includeLoops) ?? 0f;

    /// <summary>
    /// The share played, 0..1: of all loops together, or of the current loop only. An endless tween counts
    /// its current loop either way.
    /// </summary>
    public float ElapsedPercentage(bool includeLoops = true) => Body?.ElapsedPercentage(includeLoops) ?? 0f;

    public void Pause() => Body?.Pause();

    public void Play() => Body?.Play();

    /// <summary>
    /// Aims a running tween of one float at a new end value and plays it again from its current value, as a
    /// fresh tween with the same settings would, without making one. False when the tween is gone, is part of
    /// a sequence or tweens something other than one float.
    /// </summary>
    public bool TryChangeEndValue(float end) => Body?.TryChangeEndValue(end) ?? false;

    /// <summary>
    /// Jumps to the end values at once and fires the completion callback, then the tween is gone. An endless
    /// loop finishes the cycle in progress: a restarting loop ends at its end values, a back-and-forth loop
    /// where it began. Tweens inside a sequence are completed through their sequence.
    /// </summary>
    public void Complete() => Body?.Complete();

    /// <summary>Stops the tween where it stands (or, with <paramref name="complete"/>, completes it first).</summary>
    public void Kill(bool complete = false) => Body?.Kill(complete);

    public bool Equals(Tween other) => body == other.body && version == other.version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(body, version);

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
