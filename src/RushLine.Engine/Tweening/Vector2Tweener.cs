/*
 * Blends linearly without clamping: from 0 to 10, t 1.5 gives 15.
 */
using System.Numerics;

namespace RushLine.Engine.Tweening;

internal sealed class Vector2Tweener : ValueTweener<Vector2>
{
    protected override Vector2 Interpolate(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
}
