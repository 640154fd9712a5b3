using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Storage;

namespace RushLine.App;

/// <summary>What every host needs before the first frame: the data folder, the log file and the preferences.</summary>
static class Startup
{
    /// <summary>False, after one line on the error stream, when the player's folders cannot be used.</summary>
    public static bool Prepare(CommandLine options)
    {
        Platform.IsDevelopmentRun = options.Dev;
        string folder, logs;
        try
        {
            folder = DataFolder.Resolve(options.DataDir);
            logs = DataFolder.ResolveLogs(options.DataDir);
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"RushLine: {e.Message}");
            return false;
        }
        Log.OpenFile(logs);
        Prefs.Open(folder);
        // Changes are saved shortly after they happen, so a crash loses at most half a second of progress.
        EngineLoop.AddEndOfFrame(static () => Prefs.SaveIfDue(Time.UnscaledTime));
        return true;
    }

    /// <summary>Saves what is unsaved and closes the log; called on every clean exit.</summary>
    public static void Finish()
    {
        EngineLoop.BroadcastQuit();
        Prefs.Save();
        Log.CloseFile();
    }
}
