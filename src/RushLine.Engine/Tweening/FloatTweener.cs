/*
 * Blends two floats linearly without clamping: from 0 to 10, t = 1.1 gives 11.
 */
namespace RushLine.Engine.Tweening;

internal sealed class FloatTweener : ValueTweener<float>
{
    protected override float Interpolate(float from, float to, float t) => from + (to - from) * t;
}
