/*
 * Lets a PlayerBot play the shipped main scene on a headless host and checks how far it gets and
 * how it handles the tackle rings. The bot is set as the host's input source, so it acts while
 * RunUntil steps the game, and the test reads the outcome from GameRoot, the bot's Record and the
 * host's log. The constructor runs before each case and seeds GameRandom anew, so a case does not
 * depend on those run before it.
 */
using RushLine.Content.Scenes;
using RushLine.Core.Util;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Storage;
using RushLine.Game.Bot;
using RushLine.Game.Flow;
using RushLine.Meta;
using RushLine.Tests.Content;

namespace RushLine.Tests.Game.Bot;

/// <summary>The bot playing the shipped gameplay scene headless, with nothing but its finger.</summary>
public sealed class PlayerBotLevelTests : IDisposable
{
    readonly ShippedAssets assets = new();
    readonly HeadlessHost host = new();

    public PlayerBotLevelTests()
    {
        PlayerData.Instance.ActivePowerUps = null;
        GameRandom.Seed(7);
        GameScenes.Register();
    }

    public void Dispose()
    {
        assets.Dispose();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_bot_runs_the_level_to_the_throw_line(int level)
    {
        PlayerData.Instance.CurrentLevel = level;
        var bot = new PlayerBot();
        host.InputSource = bot;
        host.Start(MainScene.Name);

        // Stops at either outcome, so a knock-down ends the wait at once instead of using up the
        // 35 * 90 steps, which are 90 s.
        bool ended = host.RunUntil(() => GameRoot.HasInstance && GameRoot.Instance.CurrentState is State.BallThrowing or State.ReviveScreen, 35 * 90);

        Assert.True(ended, $"the level neither reached the throw line nor ended in 90 s; the bot saw {bot.View.State}");
        // The wait also ends on ReviveScreen, so the state reached has to be checked by itself.
        Assert.Equal(State.BallThrowing, GameRoot.Instance.CurrentState);
        // Gives the bot one more frame, in the new state, before its record is read.
        host.Step();
        Assert.Equal(1, bot.Record.ThrowLinesReached);
        Assert.Equal(0, bot.Record.KnockDowns);
    }

    [Theory]
    [InlineData(BotSkill.Perfect)]
    [InlineData(BotSkill.Poor)]
    public void The_bot_taps_the_quick_time_rings_it_meets_a_perfect_player_beating_them_all_a_poor_one_not(BotSkill skill)
    {
        // Level 15 with this seed: each bot meets at least two tacklers.
        PlayerData.Instance.CurrentLevel = 14;
        var bot = new PlayerBot(new BotSettings { Skill = skill });
        host.InputSource = bot;
        host.Start(MainScene.Name);

        Assert.True(host.RunUntil(() => GameRoot.HasInstance && GameRoot.Instance.CurrentState is State.BallThrowing or State.ReviveScreen, 35 * 90));

        // The outcomes are read from log text, so the prefix, the words tap at and the ending
        // success must stay as the controller writes them.
        var decisions = host.LogMessages.Where(m => m.StartsWith("TackleQteController: ", StringComparison.Ordinal)).ToList();
        // Without this, a run that met no tackler would pass the perfect case with 0 wins out of
        // 0.
        Assert.True(decisions.Count >= 2, string.Join(Environment.NewLine, decisions));
        Assert.Contains(decisions, d => d.Contains("tap at", StringComparison.Ordinal));
        int won = decisions.Count(d => d.EndsWith("success", StringComparison.Ordinal));
        // A perfect bot must win each ring; a poor one has only to lose at least one.
        if (skill == BotSkill.Perfect) Assert.Equal(decisions.Count, won);
        else Assert.True(won < decisions.Count, string.Join(Environment.NewLine, decisions));
    }
}
