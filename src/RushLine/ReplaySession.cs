using RushLine.Engine.Hosting;
using RushLine.Game.Desktop;

namespace RushLine.App;

/// <summary>
/// --record and --replay around one run: recording starts before the first scene is built and is written when
/// the run ends; a playback feeds the recorded frames and says whether it ended as the recording did.
/// </summary>
sealed class ReplaySession
{
    readonly string path;
    readonly ReplayRecorder? recorder;

    ReplaySession(string path, ReplayRecorder? recorder, ReplayPlayer? player)
    {
        this.path = path;
        this.recorder = recorder;
        Player = player;
    }

    /// <summary>The playback, when replaying; it takes the place of the devices and the bot.</summary>
    public ReplayPlayer? Player { get; }

    /// <summary>
    /// Reads a replay to play (false after one line on the error stream when it cannot be played), or starts
    /// recording. Call once the preferences are open and the scene is known, before the scene is built.
    /// </summary>
    public static bool TryOpen(CommandLine options, string scene, out ReplaySession? session)
    {
        session = null;
        if (options.Replay is { } replayPath)
        {
            Replay replay;
            try { replay = Replay.Read(replayPath); }
            catch (ReplayException e)
            {
                Console.Error.WriteLine($"RushLine: {e.Message}");
                return false;
            }
            var player = new ReplayPlayer(replay);
            player.Begin();
            session = new ReplaySession(replayPath, null, player);
            return true;
        }
        if (options.Record is { } recordPath)
        {
            int seed = options.Seed ?? Random.Shared.Next();
            int level = Meta.PlayerData.Instance.CurrentLevel + 1;
            session = new ReplaySession(recordPath, ReplayRecorder.Start(seed, scene, level), null);
        }
        return true;
    }

    /// <summary>The scene to start: the recorded one when replaying.</summary>
    public static string SceneOf(ReplaySession? session, string scene) => session?.Player?.Replay.Scene ?? scene;

    /// <summary>Writes the recording, or reports how the playback ended; returns the exit code (1: a playback that came out otherwise).</summary>
    public int Finish()
    {
        string outcome = RunOutcome.Describe();
        if (recorder is not null)
        {
            recorder.Stop();
            recorder.Replay.Outcome = outcome;
            try { recorder.Replay.Write(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"RushLine: --record: cannot write {path} ({e.Message})");
                return 1;
            }
            Console.WriteLine($"recorded {recorder.Replay.Frames.Count} frames to {path}: {outcome}");
            return 0;
        }
        var replay = Player!.Replay;
        Console.WriteLine($"replayed {Player.Played} of {replay.Frames.Count} frames: {outcome}");
        if (replay.Outcome is null || replay.Outcome == outcome)
        {
            if (replay.Outcome is not null) Console.WriteLine("replay: the same end as the recording");
            return 0;
        }
        Console.WriteLine($"replay: the recording ended otherwise: {replay.Outcome}");
        return 1;
    }
}
