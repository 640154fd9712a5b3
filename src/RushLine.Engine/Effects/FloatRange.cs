namespace RushLine.Engine.Effects;

/// <summary>A value picked at random between <see cref="Min"/> and <see cref="Max"/> for each particle; one number means always that.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    internal float Pick(ref ParticleRandom random) => Min == Max ? Min : Min + (Max - Min) * random.NextFloat();
}
