using System.Numerics;

namespace RushLine.Engine.Tweening;

internal sealed class Vector2Tweener(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
    : ValueTweener<Vector2>(getter, setter, end, duration)
{
    protected override Vector2 Interpolate(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
}
