using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Tweening;

/// <summary>The fluent settings of a tween, read as a sentence: <c>rt.MoveAnchoredTo(p, 0.3f).SetEase(Ease.OutBack).SetDelay(0.1f)</c>.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        tween.easeCurve = null;
        return tween;
    }

    /// <summary>
    /// Eases by a curve over 0..1 of progress (the curve may overshoot or come back); a null curve (one left out
    /// of the settings) keeps the easing the tween has.
    /// </summary>
    public static T SetEase<T>(this T tween, AnimationCurve? curve) where T : Tween
    {
        if (curve is not null) tween.easeCurve = curve;
        return tween;
    }

    /// <summary>Waits this many seconds before reading the start values and playing.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        CheckFree(tween);
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a delay must be a finite number of seconds, 0 or more");
        tween.delay = seconds;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: without end); 0 counts as 1.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        CheckFree(tween);
        if (loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "loops must be -1 (endless) or a count");
        tween.loops = loops == 0 ? 1 : loops;
        tween.loopType = type;
        return tween;
    }

    /// <summary>True: run on real time, unaffected by the time scale (slow motion does not slow it).</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.unscaled = unscaled;
        return tween;
    }

    /// <summary>Ties the tween to an object: <see cref="Tweens.Kill"/> finds it by it, and it dies with it.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.target = target;
        return tween;
    }

    /// <summary>When the delay is over and the start values are read.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onStart = callback;
        return tween;
    }

    /// <summary>After every frame in which the tween moved.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onUpdate = callback;
        return tween;
    }

    /// <summary>When the tween reaches its end, by playing or by Complete.</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onComplete = callback;
        return tween;
    }

    /// <summary>When the tween is gone: killed, completed, or with its target.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onKill = callback;
        return tween;
    }

    static void CheckFree(Tween tween)
    {
        if (tween.parent is not null)
            throw new InvalidOperationException("set a tween's delay and loops before adding it to a sequence");
    }
}
