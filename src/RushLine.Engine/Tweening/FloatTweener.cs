namespace RushLine.Engine.Tweening;

internal sealed class FloatTweener(Func<float> getter, Action<float> setter, float end, float duration)
    : ValueTweener<float>(getter, setter, end, duration)
{
    protected override float Interpolate(float from, float to, float t) => from + (to - from) * t;
}
