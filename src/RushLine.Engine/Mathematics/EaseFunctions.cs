/*
 * Turns tween progress into eased progress with stateless formulas, chosen by a switch over the
 * enum or read from a curve. Only the Out shapes of the higher powers, elastic and bounce have
 * helpers; the In shape is the Out shape reversed in time and value, and InOut joins a half-size
 * In to a half-size Out at 0.5. Progress is not clamped on entry.
 */
namespace RushLine.Engine.Mathematics;

/// <summary>The easing formulas: each maps progress 0..1 to eased progress, 0 at 0 and 1 at 1.</summary>
public static class EaseFunctions
{
    /// <summary>The easing of every tween that is not given one.</summary>
    public const Ease Default = Ease.OutQuad;

    const float BackOvershoot = 1.70158f;
    const float ElasticPeriod = 0.3f;

    /// <summary>Eased progress for progress <paramref name="t"/> (not clamped: Back and Elastic overshoot).</summary>
    public static float Evaluate(this Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI * 0.5f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI * 0.5f);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return -t * (t - 2f);
            case Ease.InOutQuad: return InOut(t, 2);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return OutPower(t, 3);
            case Ease.InOutCubic: return InOut(t, 3);
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: return OutPower(t, 4);
            case Ease.InOutQuart: return InOut(t, 4);
            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint: return OutPower(t, 5);
            case Ease.InOutQuint: return InOut(t, 5);
            // The power never reaches 0: at t = 0 it would give 2^-10, about 0.001, so the start
            // is pinned. OutExpo pins its end for the same reason.
            case Ease.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                if (t <= 0f) return 0f;
                if (t >= 1f) return 1f;
                return t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f);
            // Max keeps the root's argument from going negative when t strays outside 0..1, which
            // would give NaN.
            case Ease.InCirc: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));
            case Ease.OutCirc: return MathF.Sqrt(MathF.Max(0f, 1f - (t - 1f) * (t - 1f)));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? 0.5f * (1f - MathF.Sqrt(MathF.Max(0f, 1f - 4f * t * t)))
                    : 0.5f * (MathF.Sqrt(MathF.Max(0f, 1f - (2f * t - 2f) * (2f * t - 2f))) + 1f);
            case Ease.InBack: return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Ease.OutBack:
            {
                float u = t - 1f;
                return u * u * ((BackOvershoot + 1f) * u + BackOvershoot) + 1f;
            }
            case Ease.InOutBack:
            {
                // The larger overshoot makes up for each half being drawn at half height: at t =
                // 0.25 the result is about -0.1.
                const float s = BackOvershoot * 1.525f;
                float u = t * 2f;
                if (u < 1f) return 0.5f * (u * u * ((s + 1f) * u - s));
                u -= 2f;
                return 0.5f * (u * u * ((s + 1f) * u + s) + 2f);
            }
            // Reversed Out: the swing that OutElastic makes above 1 near its start becomes a dip
            // below 0 near the end here.
            case Ease.InElastic: return 1f - OutElastic(1f - t);
            case Ease.OutElastic: return OutElastic(t);
            case Ease.InOutElastic: return t < 0.5f ? 0.5f * (1f - OutElastic(1f - 2f * t)) : 0.5f * OutElastic(2f * t - 1f) + 0.5f;
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f * OutBounce(2f * t - 1f) + 0.5f;
            default: throw new ArgumentOutOfRangeException(nameof(ease), ease, "not an easing");
        }
    }

    /// <summary>
    /// Eased progress read from a curve: progress 0..1 spans the curve from its first key to its last, so a
    /// curve may overshoot or come back (a pulse).
    /// </summary>
    public static float Evaluate(AnimationCurve curve, float t) =>
        curve.Evaluate(curve.StartTime + t * curve.Duration);

    static float OutPower(float t, int power)
    {
        // Computes 1 - (1 - t)^power; p already holds one factor, so the loop starts at 1. With t
        // = 0.5 and power 3 the result is 0.875.
        float u = 1f - t;
        float p = u;
        for (int i = 1; i < power; i++) p *= u;
        return 1f - p;
    }

    static float InOut(float t, int power)
    {
        if (t < 0.5f)
        {
            float p = 1f;
            for (int i = 0; i < power; i++) p *= 2f * t;
            return 0.5f * p;
        }
        // Equals 0.5 + 0.5 * OutPower, so both halves meet at 0.5. With power 2, t = 0.25 gives
        // 0.125 and t = 0.75 gives 0.875.
        return 1f - 0.5f * (1f - OutPower(2f * t - 1f, power));
    }

    static float OutElastic(float t)
    {
        if (t <= 0f) return 0f;
        // The decaying sine is still about 0.0005 off at t = 1, so the end is returned exactly.
        if (t >= 1f) return 1f;
        // A quarter-period shift starts the sine at -1, which cancels the + 1 and lets the curve
        // leave from 0.
        const float s = ElasticPeriod / 4f;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * (2f * MathF.PI) / ElasticPeriod) + 1f;
    }

    static float OutBounce(float t)
    {
        // n is d squared, so the first parabola reaches 1 at t = 1/d. Each later arc is centred on
        // its shifted t and lifted so that it also touches 1 at both ends, such as 0.25 + 0.75 at
        // t = 2/d; changing one constant breaks the joins.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
