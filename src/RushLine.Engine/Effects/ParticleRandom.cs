namespace RushLine.Engine.Effects;

/// <summary>A small seeded generator (xorshift), so an effect scatters its particles the same way every run.</summary>
struct ParticleRandom
{
    uint state;

    public ParticleRandom(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>0 (included) to 1 (excluded).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);
}
