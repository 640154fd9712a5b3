using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Storage;
using RushLine.Meta;

namespace RushLine.App;

/// <summary>What every host needs before the first frame: the data folder, the log file and the preferences.</summary>
static class Startup
{
    /// <exception cref="IOException">The data folder cannot be made or used; the message says which and why, in one line.</exception>
    public static void Prepare(CommandLine options)
    {
        Platform.IsDevelopmentRun = options.Dev;
        string folder = DataFolder.Resolve(options.DataDir);
        Log.OpenFile(folder);
        Prefs.Open(folder);
        SaveNotice.Install();
        // Changes are saved shortly after they happen, so a crash loses at most half a second of progress.
        EngineLoop.AddEndOfFrame(static () => Prefs.SaveIfDue(Time.UnscaledTime));
    }

    /// <summary>Saves what is unsaved and closes the log; called on every clean exit.</summary>
    public static void Finish()
    {
        EngineLoop.BroadcastQuit();
        Close();
    }

    /// <summary>The last save, the unsaved progress told on the way out, and the log closed.</summary>
    public static void Close()
    {
        if (!Prefs.Close() || Prefs.Store.InUseElsewhere)
            Console.Error.WriteLine($"RushLine: {SaveNotice.Prefix}{Prefs.Store.SaveProblem}");
        Log.CloseFile();
    }
}
