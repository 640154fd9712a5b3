using RushLine.Engine.Core;

namespace RushLine.Game.Bot;

/// <summary>
/// How far off a person's tap lands in time, by skill: a perfect player taps on the moment, a good one a few
/// hundredths of a second either side, a poor one often a tenth late or early. The bot draws from its own
/// generator, one per stream (below), made from the game's seed without drawing from the game's: a
/// seeded run repeats, and the game draws the same with the bot as with a person.
/// </summary>
public sealed class TapTiming
{
    /// <summary>The streams of the bot's hands, each its own draws.</summary>
    public const int RingStream = 1, GaugeStream = 2, SteerStream = 3;

    readonly BotSettings settings;
    readonly Random random;

    public TapTiming(BotSettings settings, int stream)
    {
        this.settings = settings;
        random = new Random(GameRandom.StreamSeed(stream));
    }

    /// <summary>Seconds the next tap lands after the moment aimed at (negative: before it).</summary>
    public float NextError() => settings.Skill switch
    {
        BotSkill.Perfect => 0f,
        BotSkill.Good => Normal(0f, 0.035f),
        _ => Normal(0.02f, 0.09f),
    };

    /// <summary>A draw from the normal spread around <paramref name="mean"/>, from the bot's generator.</summary>
    public float Normal(float mean, float deviation)
    {
        // Box-Muller; the first draw is kept away from zero for the logarithm.
        double u = 1.0 - random.NextDouble(), v = random.NextDouble();
        return mean + deviation * (float)(Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v));
    }
}
