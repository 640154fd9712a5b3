/*
 * Blends each channel linearly, alpha included; t is not clamped here.
 */
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Tweening;

internal sealed class ColorTweener : ValueTweener<Color>
{
    protected override Color Interpolate(Color from, Color to, float t) =>
        new(from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t, from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);
}
