using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Tweening;

internal sealed class ColorTweener(Func<Color> getter, Action<Color> setter, Color end, float duration)
    : ValueTweener<Color>(getter, setter, end, duration)
{
    protected override Color Interpolate(Color from, Color to, float t) =>
        new(from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t, from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);
}
