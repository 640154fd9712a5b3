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
        host.Register(MainScene.Name, MainScene.Build).Register(MenuStandIn.Name, MenuStandIn.Build);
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

        bool ended = host.RunUntil(() => GameRoot.HasInstance && GameRoot.Instance.CurrentState is State.BallThrowing or State.ReviveScreen, 35 * 90);

        Assert.True(ended, $"the level neither reached the throw line nor ended in 90 s; the bot saw {bot.View.State}");
        Assert.Equal(State.BallThrowing, GameRoot.Instance.CurrentState);
        host.Step();
        Assert.Equal(1, bot.Record.ThrowLinesReached);
        Assert.Equal(0, bot.Record.KnockDowns);
    }
}
