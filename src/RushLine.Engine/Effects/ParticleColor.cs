using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Effects;

/// <summary>
/// The colour a particle starts with: one colour; a gradient read at how far the effect's duration has run;
/// a random point on a gradient; or a random blend between two colours.
/// </summary>
public readonly record struct ParticleColor(ParticleColorMode Mode, Color A, Color B, Gradient? Gradient)
{
    public static ParticleColor Single(Color color) => new(ParticleColorMode.Color, color, color, null);

    public static ParticleColor OverDuration(Gradient gradient) => new(ParticleColorMode.Gradient, Color.White, Color.White, gradient);

    public static ParticleColor RandomIn(Gradient gradient) => new(ParticleColorMode.RandomColor, Color.White, Color.White, gradient);

    public static ParticleColor RandomBetween(Color a, Color b) => new(ParticleColorMode.TwoColors, a, b, null);

    public static implicit operator ParticleColor(Color color) => Single(color);

    internal Color Pick(ref ParticleRandom random, float effectTime) => Mode switch
    {
        ParticleColorMode.Gradient => Gradient?.Evaluate(effectTime) ?? A,
        ParticleColorMode.RandomColor => Gradient?.Evaluate(random.NextFloat()) ?? A,
        ParticleColorMode.TwoColors => Color.Lerp(A, B, random.NextFloat()),
        _ => A,
    };
}
