using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Storage;

namespace RushLine.App;

/// <summary>What every host needs before the first frame: the data folder, the log file and the preferences.</summary>
static class Startup
{
    public static void Prepare(CommandLine options)
    {
        Platform.IsDevelopmentRun = options.Dev;
        string folder = DataFolder.Resolve(options.DataDir);
        Log.OpenFile(folder);
        Prefs.Open(folder);
        // Changes are saved shortly after they happen, so a crash loses at most half a second of progress.
        EngineLoop.AddEndOfFrame(static () => Prefs.SaveIfDue(Time.UnscaledTime));
    }

    /// <summary>Saves what is unsaved and closes the log; called on every clean exit.</summary>
    public static void Finish()
    {
        EngineLoop.BroadcastQuit();
        Prefs.Save();
        Log.CloseFile();
    }
}
