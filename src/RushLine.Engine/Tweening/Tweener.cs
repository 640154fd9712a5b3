namespace RushLine.Engine.Tweening;

/// <summary>A tween of one value: loops and easing turn the playhead into eased progress for <see cref="Apply"/>.</summary>
internal abstract class Tweener : TweenBody
{
    internal override void Render(float playhead)
    {
        int k;
        float fraction;
        if (duration <= 0f)
        {
            k = Math.Max(loops, 1) - 1;
            fraction = 1f;
        }
        else
        {
            k = (int)(playhead / duration);
            fraction = (playhead - k * duration) / duration;
            if (loops >= 0 && k >= loops)
            {
                k = loops - 1;
                fraction = 1f;
            }
        }
        RenderLoop(k, fraction);
    }

    internal override float RenderEndlessRest(float playhead)
    {
        int k = duration <= 0f ? 0 : (int)(playhead / duration);
        if (loopType == LoopType.Yoyo)
        {
            int even = k % 2 == 0 ? k : k + 1;
            RenderLoop(even, 0f);
            return even * duration;
        }
        RenderLoop(k, 1f);
        return (k + 1) * duration;
    }

    void RenderLoop(int loop, float fraction)
    {
        if (loopType == LoopType.Yoyo && loop % 2 == 1) fraction = 1f - fraction;
        Apply(EaseOf(fraction), loopType == LoopType.Incremental ? loop : 0);
    }

    float EaseOf(float fraction) =>
        easeCurve is not null ? Mathematics.EaseFunctions.Evaluate(easeCurve, fraction) : Mathematics.EaseFunctions.Evaluate(ease, fraction);

    /// <summary>Writes the values at eased progress <paramref name="eased"/>, after <paramref name="loopOffset"/> whole incremental loops.</summary>
    protected abstract void Apply(float eased, int loopOffset);
}
