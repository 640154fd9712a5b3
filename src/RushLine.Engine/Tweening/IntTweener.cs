namespace RushLine.Engine.Tweening;

/// <summary>Counts a whole number, rounded to the nearest on the way.</summary>
internal sealed class IntTweener(Func<int> getter, Action<int> setter, int end, float duration)
    : ValueTweener<int>(getter, setter, end, duration)
{
    protected override int Interpolate(int from, int to, float t) => (int)MathF.Round(from + (to - (float)from) * t);
}
