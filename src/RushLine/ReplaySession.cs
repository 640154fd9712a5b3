using RushLine.Engine.Core;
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
    readonly ReplayPlayer? player;
    ReplayRecorder? recorder;

    ReplaySession(string path, ReplayPlayer? player)
    {
        this.path = path;
        this.player = player;
    }

    /// <summary>The playback, when replaying; it takes the place of the devices and the bot.</summary>
    public ReplayPlayer? Player => player;

    /// <summary>
    /// Reads the replay to play (false after one line on the error stream when it cannot be played), or notes
    /// where a recording goes. Nothing is touched yet: <see cref="Begin"/> does that.
    /// </summary>
    public static bool TryLoad(CommandLine options, out ReplaySession? session)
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
            if (SceneManager.IndexOf(replay.Scene) < 0)
            {
                Console.Error.WriteLine($"RushLine: replay {replayPath}: unknown scene '{replay.Scene}' (known: {string.Join(", ", SceneManager.RegisteredScenes)})");
                return false;
            }
            session = new ReplaySession(replayPath, new ReplayPlayer(replay));
        }
        else if (options.Record is { } recordPath)
        {
            // Told now rather than after the run, whose recording would be lost.
            if (RecordPathProblem(recordPath) is { } problem)
            {
                Console.Error.WriteLine($"RushLine: --record: cannot write {recordPath}: {problem}");
                return false;
            }
            session = new ReplaySession(recordPath, null);
        }
        return true;
    }

    static string? RecordPathProblem(string path)
    {
        if (Directory.Exists(path)) return "it is a folder";
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder)) return $"there is no folder {folder}";
        return null;
    }

    /// <summary>
    /// Puts back the recorded progress and seed, or starts recording with the progress the store holds. Call
    /// once the preferences are open and before the first scene is built.
    /// </summary>
    public void Begin(CommandLine options, string scene)
    {
        if (player is not null)
        {
            player.Begin();
            return;
        }
        int seed = options.Seed ?? Random.Shared.Next();
        recorder = ReplayRecorder.Start(seed, scene, Meta.PlayerData.Instance.CurrentLevel + 1);
    }

    /// <summary>The scene to start: the recorded one when replaying.</summary>
    public static string SceneOf(ReplaySession? session, string scene) => session?.player?.Replay.Scene ?? scene;

    /// <summary>Writes the recording, or reports how the playback ended; returns the exit code (1: a playback that came out otherwise; 2: a recording that could not be written).</summary>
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
                return 2;
            }
            Console.WriteLine($"recorded {recorder.Replay.Frames.Count} frames to {path}: {outcome}");
            return 0;
        }
        var replay = player!.Replay;
        Console.WriteLine($"replayed {player.Played} of {replay.Frames.Count} frames: {outcome}");
        if (replay.Outcome is null || replay.Outcome == outcome)
        {
            if (replay.Outcome is not null) Console.WriteLine("replay: the same end as the recording");
            return 0;
        }
        Console.WriteLine($"replay: the recording ended otherwise: {replay.Outcome}");
        return 1;
    }
}
