namespace RushLine.Engine.Core;

/// <summary>
/// The one home of every random draw, game and engine alike (spawn jitter, effects, shakes, shuffles): one
/// generator, unpredictable unless seeded (<c>--seed</c>, tests), so a seeded run draws the same numbers every
/// time. An engine reset brings a fresh, unseeded generator.
/// </summary>
public static class GameRandom
{
    /// <summary>The generator itself, for code that takes a <see cref="System.Random"/>.</summary>
    public static Random Generator => EngineState.Current.Random;

    /// <summary>Restarts the draws from <paramref name="seed"/>.</summary>
    public static void Seed(int seed)
    {
        EngineState.Current.Random = new Random(seed);
        EngineState.Current.RandomSeed = seed;
    }

    /// <summary>Draws from <paramref name="generator"/> from now on (a test's own, say).</summary>
    public static void Use(Random generator)
    {
        EngineState.Current.Random = generator ?? throw new ArgumentNullException(nameof(generator));
        EngineState.Current.RandomSeed = null;
    }

    /// <summary>
    /// A seed for a generator apart from the game's, one per <paramref name="stream"/>, made from the seed
    /// without drawing from this generator: whoever uses it (a bot's hand, say) leaves the game's draws as they
    /// would be without it. Unseeded, it is unpredictable as the game is.
    /// </summary>
    public static int StreamSeed(int stream) =>
        EngineState.Current.RandomSeed is int seed ? Mix(seed, stream) : Random.Shared.Next();

    /// <summary>The same two numbers always give the same seed, in every process (unlike <see cref="HashCode"/>).</summary>
    static int Mix(int seed, int stream)
    {
        // One step of splitmix64 over both numbers.
        ulong z = ((ulong)(uint)seed << 32 | (uint)stream) + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (int)(z ^ (z >> 31));
    }

    /// <summary>A whole number from 0 (included) to <paramref name="maxExclusive"/> (excluded).</summary>
    public static int Next(int maxExclusive) => Generator.Next(maxExclusive);

    /// <summary>A whole number from <paramref name="min"/> (included) to <paramref name="maxExclusive"/> (excluded).</summary>
    public static int Range(int min, int maxExclusive) => Generator.Next(min, maxExclusive);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static float Range(float min, float max) => min + (float)Generator.NextDouble() * (max - min);

    /// <summary>0 (included) to 1 (excluded).</summary>
    public static float Value => (float)Generator.NextDouble();

    /// <summary>A seed for a small generator of its own (an effect's), drawn from this one.</summary>
    public static uint NextSeed() => (uint)Generator.Next();
}
