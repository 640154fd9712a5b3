using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Tweening;

/// <summary>A colour that runs along a gradient from its time 0 to its time 1.</summary>
internal sealed class GradientTweener : Tweener
{
    TweenAccess<Color> access;
    Gradient? gradient;

    internal void Init(TweenAccess<Color> access, Gradient gradient)
    {
        this.access = access;
        this.gradient = gradient;
    }

    internal override void Begin() { }

    protected override void Apply(float eased, int loopOffset) => access.Set(gradient!.Evaluate(Math.Clamp(eased, 0f, 1f)));

    internal override void ReleaseOwn(TweenState pool)
    {
        access = default;
        gradient = null;
    }
}
