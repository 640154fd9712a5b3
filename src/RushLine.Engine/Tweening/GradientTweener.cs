using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Tweening;

/// <summary>A colour that runs along a gradient from its time 0 to its time 1.</summary>
internal sealed class GradientTweener(Action<Color> setter, Gradient gradient, float duration) : Tweener(duration)
{
    internal override void Begin() { }

    protected override void Apply(float eased, int loopOffset) => setter(gradient.Evaluate(Math.Clamp(eased, 0f, 1f)));
}
