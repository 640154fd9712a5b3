namespace RushLine.Engine.Tweening;

/// <summary>A tween of a value read and written through a getter and a setter, from its value at the start to an end value.</summary>
internal abstract class ValueTweener<T> : Tweener where T : struct
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    T end;
    T start;

    protected ValueTweener(Func<T> getter, Action<T> setter, T end, float duration) : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
    }

    internal override void Begin() => start = getter();

    internal void SetEnd(T value) => end = value;

    protected override void Apply(float eased, int loopOffset) => setter(Interpolate(start, end, eased + loopOffset));

    /// <summary>The value at <paramref name="t"/> along from..to; beyond 1 it carries on (incremental loops, overshooting eases).</summary>
    protected abstract T Interpolate(T from, T to, float t);
}
