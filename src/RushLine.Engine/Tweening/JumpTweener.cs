using System.Numerics;

namespace RushLine.Engine.Tweening;

/// <summary>Moves to an end point in <c>jumps</c> hops of a given height: a parabola over each hop.</summary>
internal sealed class JumpTweener : Tweener
{
    readonly Func<Vector3> getter;
    readonly Action<Vector3> setter;
    readonly Vector3 end;
    readonly float height;
    readonly int jumps;
    Vector3 start;

    public JumpTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float height, int jumps, float duration) : base(duration)
    {
        if (jumps < 1) throw new ArgumentOutOfRangeException(nameof(jumps), jumps, "a jump needs at least one hop");
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.height = height;
        this.jumps = jumps;
    }

    internal override void Begin() => start = getter();

    protected override void Apply(float eased, int loopOffset)
    {
        var change = end - start;
        var p = start + change * (eased + loopOffset);
        float hops = Math.Clamp(eased, 0f, 1f) * jumps;
        float f = hops >= jumps ? 0f : hops - MathF.Floor(hops);
        p.Y += height * 4f * f * (1f - f);
        setter(p);
    }
}
