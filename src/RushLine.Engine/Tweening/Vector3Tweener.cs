/*
 * Blends linearly per component, unclamped, so t 2 lands one span past the end.
 */
using System.Numerics;

namespace RushLine.Engine.Tweening;

internal sealed class Vector3Tweener : ValueTweener<Vector3>
{
    protected override Vector3 Interpolate(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
}
