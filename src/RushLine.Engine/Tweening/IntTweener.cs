namespace RushLine.Engine.Tweening;

/// <summary>Counts a whole number, rounded to the nearest on the way.</summary>
internal sealed class IntTweener : ValueTweener<int>
{
    protected override int Interpolate(int from, int to, float t) => (int)MathF.Round(from + (to - (float)from) * t);
}
