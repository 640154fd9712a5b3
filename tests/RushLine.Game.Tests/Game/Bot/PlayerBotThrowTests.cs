/*
 * Plays a whole level per skill, with the bot as input, and collects the game states passed on the
 * way. The run ends when the bot's record counts a finished level, and the state list then has to
 * show the throw, the flight and the end in that order. The constructor installs a fresh
 * preferences store and a seeded list random before the scene starts.
 */
using RushLine.Content.Scenes;
using RushLine.Core.Util;
using RushLine.Engine.Hosting;
using RushLine.Engine.Storage;
using RushLine.Game.Bot;
using RushLine.Game.Flow;
using RushLine.Meta;
using RushLine.Tests.Content;

namespace RushLine.Tests.Game.Bot;

/// <summary>The bot playing a shipped level from its start to its result, the throw included.</summary>
public sealed class PlayerBotThrowTests : IDisposable
{
    readonly ShippedAssets assets = new();
    readonly HeadlessHost host = new();
    /// <summary>
    /// The list random is static and outlives the test, so the earlier one is kept here and put
    /// back in Dispose.
    /// </summary>
    readonly Random previousRandom = ListExtensions.Random;

    public PlayerBotThrowTests()
    {
        Prefs.Store = new PreferencesStore();
        PlayerData.Instance.ActivePowerUps = null;
        ListExtensions.Random = new Random(5);
        GameScenes.Register();
    }

    public void Dispose()
    {
        ListExtensions.Random = previousRandom;
        assets.Dispose();
    }

    [Theory]
    [InlineData(BotSkill.Perfect)]
    [InlineData(BotSkill.Good)]
    [InlineData(BotSkill.Poor)]
    public void The_bot_plays_a_level_through_the_throw_to_the_result(BotSkill skill)
    {
        var bot = new PlayerBot(new BotSettings { Skill = skill });
        host.InputSource = bot;
        host.Start(MainScene.Name);
        var states = new List<State>();

        bool finished = host.RunUntil(() =>
        {
            // A state is added only when it differs from the last one, so many frames in one state
            // give one entry.
            if (GameRoot.HasInstance && (states.Count == 0 || states[^1] != GameRoot.Instance.CurrentState)) states.Add(GameRoot.Instance.CurrentState);
            return bot.Record.LevelsFinished >= 1;
        }, 35 * 120);

        Assert.True(finished, $"the level did not finish; the bot saw {string.Join(" > ", states)}");
        Assert.Equal([State.BallThrowing, State.BallFlying, State.EndGame], states.SkipWhile(s => s != State.BallThrowing).Take(3));
        Assert.Equal(1, PlayerData.Instance.CurrentLevel);
    }
}
