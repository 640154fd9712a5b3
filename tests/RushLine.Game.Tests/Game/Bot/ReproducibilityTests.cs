using System.Numerics;
using RushLine.Content.Scenes;
using RushLine.Engine.Core;
using RushLine.Engine.Effects;
using RushLine.Engine.Hosting;
using RushLine.Engine.Rendering;
using RushLine.Game.Bot;
using RushLine.Game.Flow;
using RushLine.Meta;
using RushLine.Tests.Content;

namespace RushLine.Tests.Game.Bot;

/// <summary>
/// The same level, the same seed and the same finger give the same run, frame for frame, effects included;
/// the engine reset between the runs leaves nothing of the first behind.
/// </summary>
public sealed class ReproducibilityTests : IDisposable
{
    readonly ShippedAssets assets = new();

    public void Dispose() => assets.Dispose();

    /// <summary>Every tenth frame of one bot-played attempt: the carrier's place, the camera's turn and the live particles; and the states passed.</summary>
    static (List<string> frames, List<string> states) Play(int level)
    {
        var host = new HeadlessHost();
        PlayerData.Instance.ActivePowerUps = null;
        PlayerData.Instance.CurrentLevel = level;
        GameRandom.Seed(11);
        GameScenes.Register();
        host.InputSource = new PlayerBot();
        host.Start(MainScene.Name);
        var frames = new List<string>();
        host.RunUntil(() =>
        {
            if (host.Frame % 10 == 0 && GameRoot.Instance.CurrentState == State.Running)
            {
                int particles = ParticleSystems.Live.Sum(p => p.ParticleCount);
                frames.Add($"{host.Frame}: {GameRoot.Instance.CurrentPlayer.Transform.Position} {Camera.Main?.Transform.Rotation} {particles}");
            }
            return GameRoot.Instance.CurrentState is State.BallThrowing or State.EndGame;
        }, 35 * 90);
        var states = host.LogMessages.Where(m => m.StartsWith("CURRENT STATE ", StringComparison.Ordinal)).ToList();
        return (frames, states);
    }

    [Fact]
    public void A_level_played_twice_by_the_bot_runs_the_same_way()
    {
        var first = Play(level: 21);
        var second = Play(level: 21);
        Assert.NotEmpty(first.frames);
        Assert.Equal(first.states, second.states);
        Assert.Equal(first.frames, second.frames);
    }
}
