namespace RushLine.Engine.Tweening;

/// <summary>A tween of a value read and written through a <see cref="TweenAccess{T}"/>, from its value at the start to an end value.</summary>
internal abstract class ValueTweener<T> : Tweener where T : struct
{
    TweenAccess<T> access;
    T end;
    T start;

    internal void Init(TweenAccess<T> access, T end)
    {
        this.access = access;
        this.end = end;
    }

    internal override void Begin() => start = access.Get();

    internal void SetEnd(T value) => end = value;

    protected override void Apply(float eased, int loopOffset) => access.Set(Interpolate(start, end, eased + loopOffset));

    internal override void ReleaseOwn(TweenState pool) => access = default;

    /// <summary>The value at <paramref name="t"/> along from..to; beyond 1 it carries on (incremental loops, overshooting eases).</summary>
    protected abstract T Interpolate(T from, T to, float t);
}
