using System.Numerics;
using RushLine.Content.Scenes;
using RushLine.Core.Util;
using RushLine.Engine.Hosting;
using RushLine.Engine.Storage;
using RushLine.Game.Bot;
using RushLine.Game.Flow;
using RushLine.Meta;
using RushLine.Tests.Content;

namespace RushLine.Tests.Game.Bot;

/// <summary>The same level, the same seed and the same finger give the same run, frame for frame.</summary>
public sealed class ReproducibilityTests : IDisposable
{
    readonly ShippedAssets assets = new();
    readonly Random previousRandom = ListExtensions.Random;

    public void Dispose()
    {
        ListExtensions.Random = previousRandom;
        assets.Dispose();
    }

    /// <summary>The carrier's place every tenth frame and the states passed, for one bot-played attempt.</summary>
    static (List<Vector3> path, List<string> states) Play(int level)
    {
        Prefs.Store = new PreferencesStore();
        PlayerData.Instance.ActivePowerUps = null;
        PlayerData.Instance.CurrentLevel = level;
        ListExtensions.Random = new Random(11);
        var host = new HeadlessHost();
        host.Register(MainScene.Name, MainScene.Build).Register(MenuScene.Name, MenuScene.Build);
        host.InputSource = new PlayerBot();
        host.Start(MainScene.Name);
        var path = new List<Vector3>();
        host.RunUntil(() =>
        {
            if (host.Frame % 10 == 0 && GameRoot.Instance.CurrentState == State.Running) path.Add(GameRoot.Instance.CurrentPlayer.Transform.Position);
            return GameRoot.Instance.CurrentState is State.BallThrowing or State.EndGame;
        }, 35 * 90);
        var states = host.LogMessages.Where(m => m.StartsWith("CURRENT STATE ", StringComparison.Ordinal)).ToList();
        return (path, states);
    }

    [Fact]
    public void A_level_played_twice_by_the_bot_runs_the_same_way()
    {
        var first = Play(level: 21);
        var second = Play(level: 21);
        Assert.NotEmpty(first.path);
        Assert.Equal(first.states, second.states);
        Assert.Equal(first.path, second.path);
    }
}
