/*
 * Checks that the bot's randomness is kept apart from the game's. A helper seeds the shared
 * generator, optionally builds the bot parts, then draws from the game and from the tap timing.
 * The tests compare those draws between runs, so the order of seeding, building and drawing
 * matters.
 */
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Game.Bot;

namespace RushLine.Tests.Regression;

/// <summary>Making the bot leaves the game's random draws as a person's run with the same seed has them, and the bot's own draws still repeat.</summary>
public sealed class BotRandomTests
{
    static (int[] game, float[] taps) DrawsAfterMakingABot(int seed, bool withBot)
    {
        _ = new HeadlessHost();
        GameRandom.Seed(seed);
        // Built after seeding and before the game draws, so any draw its constructor took from the
        // shared generator would shift the numbers compared later.
        var timing = withBot ? new TapTiming(new BotSettings { Skill = BotSkill.Poor }, TapTiming.RingStream) : null;
        if (withBot) _ = new PlayerBot(new BotSettings());
        var game = Enumerable.Range(0, 8).Select(_ => GameRandom.Next(1000)).ToArray();
        var taps = timing is null ? [] : Enumerable.Range(0, 4).Select(_ => timing.NextError()).ToArray();
        return (game, taps);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-17)]
    public void A_bot_takes_no_draw_from_the_game_and_draws_the_same_taps_from_the_same_seed(int seed)
    {
        var person = DrawsAfterMakingABot(seed, withBot: false);
        var bot = DrawsAfterMakingABot(seed, withBot: true);
        var again = DrawsAfterMakingABot(seed, withBot: true);

        Assert.Equal(person.game, bot.game);
        Assert.Equal(bot.taps, again.taps);
        // Seed 3 is set against seed 4 here, which rules out taps that repeat only because they
        // ignore the seed.
        Assert.NotEqual(bot.taps, DrawsAfterMakingABot(seed + 1, withBot: true).taps);
    }

    [Fact]
    public void Each_stream_of_a_seed_is_its_own()
    {
        _ = new HeadlessHost();
        GameRandom.Seed(5);
        Assert.Equal(GameRandom.StreamSeed(TapTiming.RingStream), GameRandom.StreamSeed(TapTiming.RingStream));
        Assert.NotEqual(GameRandom.StreamSeed(TapTiming.RingStream), GameRandom.StreamSeed(TapTiming.GaugeStream));
    }
}
