using System.Numerics;

namespace RushLine.Engine.Tweening;

/// <summary>A rotation the shortest way round; incremental loops turn on by the same step each loop.</summary>
internal sealed class RotationTweener : Tweener
{
    TweenAccess<Quaternion> access;
    Quaternion end, start, step;

    internal void Init(TweenAccess<Quaternion> access, Quaternion end)
    {
        this.access = access;
        this.end = end;
    }

    internal override void ReleaseOwn(TweenState pool) => access = default;

    internal override void Begin()
    {
        start = access.Get();
        var to = Quaternion.Dot(start, end) < 0f ? -end : end;
        step = Quaternion.Normalize(Quaternion.Inverse(start) * to);
    }

    protected override void Apply(float eased, int loopOffset)
    {
        var from = start;
        for (int i = 0; i < loopOffset; i++) from *= step;
        // Slerp clamps its amount; overshooting eases extrapolate along the same arc instead.
        var part = eased is >= 0f and <= 1f
            ? Quaternion.Slerp(Quaternion.Identity, step, eased)
            : Power(step, eased);
        access.Set(Quaternion.Normalize(from * part));
    }

    static Quaternion Power(Quaternion q, float t)
    {
        float angle = 2f * MathF.Acos(Math.Clamp(q.W, -1f, 1f));
        float s = MathF.Sqrt(MathF.Max(0f, 1f - q.W * q.W));
        if (s < 1e-6f) return Quaternion.Identity;
        var axis = new Vector3(q.X, q.Y, q.Z) / s;
        return Quaternion.CreateFromAxisAngle(axis, angle * t);
    }
}
