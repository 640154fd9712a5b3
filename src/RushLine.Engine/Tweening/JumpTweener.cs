/*
 * Adds one parabola per hop to a straight move from wherever the target is at Begin to the end
 * point.
 */
using System.Numerics;

namespace RushLine.Engine.Tweening;

/// <summary>Moves to an end point in <c>jumps</c> hops of a given height: a parabola over each hop.</summary>
internal sealed class JumpTweener : Tweener
{
    TweenAccess<Vector3> access;
    Vector3 end;
    float height;
    int jumps;
    Vector3 start;

    internal void Init(TweenAccess<Vector3> access, Vector3 end, float height, int jumps)
    {
        this.access = access;
        this.end = end;
        this.height = height;
        this.jumps = jumps;
    }

    internal override void Begin() => start = access.Get();

    protected override void Apply(float eased, int loopOffset)
    {
        var change = end - start;
        var p = start + change * (eased + loopOffset);
        // Clamped for the height only; the straight move above still follows an overshooting ease.
        float hops = Math.Clamp(eased, 0f, 1f) * jumps;
        float f = hops >= jumps ? 0f : hops - MathF.Floor(hops);
        // With 2 jumps and eased 0.25, hops and f are 0.5, and 4 * 0.5 * 0.5 = 1 gives the full
        // height.
        p.Y += height * 4f * f * (1f - f);
        access.Set(p);
    }

    internal override void ReleaseOwn(TweenState pool) => access = default;
}
