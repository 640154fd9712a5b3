using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Tweening;

/// <summary>
/// The fluent settings of a tween, read as a sentence: <c>rt.MoveAnchoredTo(p, 0.3f).SetEase(Ease.OutBack).SetDelay(0.1f)</c>.
/// On a handle whose tween is gone they change nothing.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : struct, ITween
    {
        if (tween.Body is { } body)
        {
            body.ease = ease;
            body.easeCurve = null;
        }
        return tween;
    }

    /// <summary>
    /// Eases by a curve over 0..1 of progress (the curve may overshoot or come back); a null curve (one left out
    /// of the settings) keeps the easing the tween has.
    /// </summary>
    public static T SetEase<T>(this T tween, AnimationCurve? curve) where T : struct, ITween
    {
        if (curve is not null && tween.Body is { } body) body.easeCurve = curve;
        return tween;
    }

    /// <summary>Waits this many seconds before reading the start values and playing.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : struct, ITween
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a delay must be a finite number of seconds, 0 or more");
        if (Free(tween) is { } body) body.delay = seconds;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: without end); 0 counts as 1.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : struct, ITween
    {
        if (loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "loops must be -1 (endless) or a count");
        if (Free(tween) is { } body)
        {
            body.loops = loops == 0 ? 1 : loops;
            body.loopType = type;
        }
        return tween;
    }

    /// <summary>True: run on real time, unaffected by the time scale (slow motion does not slow it).</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : struct, ITween
    {
        if (tween.Body is { } body) body.unscaled = unscaled;
        return tween;
    }

    /// <summary>Ties the tween to an object: <see cref="Tweens.Kill"/> finds it by it, and it dies with it.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : struct, ITween
    {
        if (tween.Body is { } body) body.target = target;
        return tween;
    }

    /// <summary>When the delay is over and the start values are read.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : struct, ITween
    {
        if (tween.Body is { } body) body.onStart = callback;
        return tween;
    }

    /// <summary>After every frame in which the tween moved.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : struct, ITween
    {
        if (tween.Body is { } body) body.onUpdate = callback;
        return tween;
    }

    /// <summary>When the tween reaches its end, by playing or by Complete.</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : struct, ITween
    {
        if (tween.Body is { } body) body.onComplete = callback;
        return tween;
    }

    /// <summary>When the tween is gone: killed, completed, or with its target.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : struct, ITween
    {
        if (tween.Body is { } body) body.onKill = callback;
        return tween;
    }

    static TweenBody? Free<T>(T tween) where T : struct, ITween
    {
        var body = tween.Body;
        if (body?.parent is not null)
            throw new InvalidOperationException("set a tween's delay and loops before adding it to a sequence");
        return body;
    }
}
