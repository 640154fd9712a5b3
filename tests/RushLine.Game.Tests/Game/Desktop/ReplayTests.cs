using RushLine.Content.Scenes;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Storage;
using RushLine.Game.Bot;
using RushLine.Game.Desktop;
using RushLine.Game.Flow;
using RushLine.Meta;
using RushLine.Tests.Content;
using RushLine.UI;

namespace RushLine.Tests.Game.Desktop;

/// <summary>A level the bot played, recorded, written to a file and played back from it, goes the same way frame for frame.</summary>
public sealed class ReplayTests : IDisposable
{
    readonly ShippedAssets assets = new();
    readonly string file = Path.Combine(Path.GetTempPath(), $"rushline-replay-{Guid.NewGuid():N}.json");

    public void Dispose()
    {
        assets.Dispose();
        File.Delete(file);
    }

    static HeadlessHost NewHost()
    {
        var host = new HeadlessHost();
        PlayerData.Instance.ActivePowerUps = null;
        PlayerData.Instance.IsShowWinAnimation = false;
        GameScenes.Register();
        return host;
    }

    /// <summary>One line a frame: the step, the carrier's place, the score and the coins.</summary>
    static string Trail()
    {
        if (!GameRoot.HasInstance) return $"{SceneManager.ActiveScene?.Name}";
        var root = GameRoot.Instance;
        var carrier = root.CurrentPlayer.IsAlive() ? root.CurrentPlayer.Transform.Position.ToString() : "-";
        int score = ScoreCounter.HasInstance ? ScoreCounter.Instance.Score : 0;
        return $"{root.CurrentState} {carrier} {score} {PlayerData.Instance.Coins}";
    }

    [Theory]
    [InlineData(2, 5)]
    [InlineData(17, 23)]
    public void A_recorded_level_replays_frame_for_frame(int level, int seed)
    {
        var host = NewHost();
        PlayerData.Instance.CurrentLevel = level;
        PlayerData.Instance.Coins = 250;
        // The bot is made first, as the executable makes it: its own timing draws its seed from the game's generator.
        host.InputSource = new PlayerBot();
        var recorder = ReplayRecorder.Start(seed, MainScene.Name, level);
        host.Start(MainScene.Name);
        var recorded = new List<string>();
        host.RunUntil(() =>
        {
            recorded.Add(Trail());
            return SceneManager.ActiveScene?.Name == MenuScene.Name || GameRoot.Instance.CurrentState == State.Restart;
        }, 35 * 120);
        recorder.Stop();
        recorder.Replay.Outcome = RunOutcome.Describe();
        recorder.Replay.Write(file);
        Assert.Contains(recorded, t => t.StartsWith("EndGame", StringComparison.Ordinal));

        // Whatever the store holds now, the playback starts from the recorded progress.
        host = NewHost();
        Prefs.SetInt("Coins", 99999);
        var player = new ReplayPlayer(Replay.Read(file));
        player.Begin();
        host.InputSource = player;
        host.Start(player.Replay.Scene);
        var replayed = new List<string>();
        host.RunUntil(() =>
        {
            replayed.Add(Trail());
            return player.Finished;
        }, recorded.Count + 10);

        Assert.Equal(recorded.Count, replayed.Count);
        for (int i = 0; i < recorded.Count; i++) Assert.True(recorded[i] == replayed[i], $"frame {i}: recorded {recorded[i]}, replayed {replayed[i]}");
        Assert.Equal(player.Replay.Outcome, RunOutcome.Describe());
    }
}
