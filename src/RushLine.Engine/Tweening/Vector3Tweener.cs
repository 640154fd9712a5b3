using System.Numerics;

namespace RushLine.Engine.Tweening;

internal sealed class Vector3Tweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
    : ValueTweener<Vector3>(getter, setter, end, duration)
{
    protected override Vector3 Interpolate(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
}
