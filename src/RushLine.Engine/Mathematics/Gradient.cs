namespace RushLine.Engine.Mathematics;

/// <summary>
/// Colour over a time of 0..1, blended linearly between colour keys and, separately, between alpha keys;
/// held at the first and last key outside them. No colour keys reads white, no alpha keys reads opaque.
/// </summary>
public sealed class Gradient
{
    public GradientColorKey[] ColorKeys = [];
    public GradientAlphaKey[] AlphaKeys = [];

    public Gradient() { }

    public Gradient(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        ColorKeys = colorKeys;
        AlphaKeys = alphaKeys;
    }

    /// <summary>One colour throughout.</summary>
    public static Gradient Constant(Color color) => new([new(color, 0f)], [new(color.A, 0f)]);

    /// <summary>From one colour (and its alpha) at 0 to another at 1.</summary>
    public static Gradient Between(Color from, Color to) =>
        new([new(from, 0f), new(to, 1f)], [new(from.A, 0f), new(to.A, 1f)]);

    public Color Evaluate(float time)
    {
        var rgb = EvaluateColor(time);
        return rgb with { A = EvaluateAlpha(time) };
    }

    // The keys are searched rather than sorted, so keys read from data in any order still blend correctly.
    Color EvaluateColor(float time)
    {
        if (ColorKeys.Length == 0) return Color.White;
        int before = -1, after = -1;
        for (int i = 0; i < ColorKeys.Length; i++)
        {
            float k = ColorKeys[i].Time;
            if (k <= time && (before < 0 || k >= ColorKeys[before].Time)) before = i;
            if (k >= time && (after < 0 || k < ColorKeys[after].Time)) after = i;
        }
        if (before < 0) return ColorKeys[after].Color;
        if (after < 0) return ColorKeys[before].Color;
        var a = ColorKeys[before];
        var b = ColorKeys[after];
        float span = b.Time - a.Time;
        return Color.Lerp(a.Color, b.Color, span <= 0f ? 0f : (time - a.Time) / span);
    }

    float EvaluateAlpha(float time)
    {
        if (AlphaKeys.Length == 0) return 1f;
        int before = -1, after = -1;
        for (int i = 0; i < AlphaKeys.Length; i++)
        {
            float k = AlphaKeys[i].Time;
            if (k <= time && (before < 0 || k >= AlphaKeys[before].Time)) before = i;
            if (k >= time && (after < 0 || k < AlphaKeys[after].Time)) after = i;
        }
        if (before < 0) return AlphaKeys[after].Alpha;
        if (after < 0) return AlphaKeys[before].Alpha;
        var a = AlphaKeys[before];
        var b = AlphaKeys[after];
        float span = b.Time - a.Time;
        return span <= 0f ? a.Alpha : a.Alpha + (b.Alpha - a.Alpha) * (time - a.Time) / span;
    }
}
