using RushLine.Core.Util;

namespace RushLine.Game.Bot;

/// <summary>
/// How far off a person's tap lands in time, by skill: a perfect player taps on the moment, a good one a few
/// hundredths of a second either side, a poor one often a tenth late or early. The bot draws from its own
/// generator, seeded once from the game's, so a seeded run repeats and the game's later draws are its own.
/// </summary>
public sealed class TapTiming
{
    readonly BotSettings settings;
    readonly Random random;

    public TapTiming(BotSettings settings)
    {
        this.settings = settings;
        random = new Random(ListExtensions.Random.Next());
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
