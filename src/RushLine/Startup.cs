using RushLine.Engine.Ads;
using RushLine.Engine.Analytics;
using RushLine.Engine.Assets;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Storage;
using RushLine.Meta;

namespace RushLine.App;

/// <summary>What every host needs before the first frame: the data folder, the log file and the preferences.</summary>
static class Startup
{
    /// <summary>False, after one line on the error stream, when the player's folders cannot be used.</summary>
    public static bool Prepare(CommandLine options)
    {
        if (!OpenLog(options, out string folder)) return false;
        OpenFolder(options, folder);
        return true;
    }

    /// <summary>
    /// The first half of <see cref="Prepare"/>: the data folder resolved (made when missing) and the log file
    /// opened, so what is logged from here on is kept. False, after one line on the error stream, when the
    /// player's folders cannot be used.
    /// </summary>
    public static bool OpenLog(CommandLine options, out string folder)
    {
        Platform.IsDevelopmentRun = options.Dev;
        string logs;
        try
        {
            folder = DataFolder.Resolve(options.DataDir);
            logs = DataFolder.ResolveLogs(options.DataDir);
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"RushLine: {e.Message}");
            folder = "";
            return false;
        }
        if (PreferencesStore.NewerFileIn(folder) is { } problem)
        {
            Console.Error.WriteLine($"RushLine: {problem}");
            return false;
        }
        Log.OpenFile(logs);
        return true;
    }

    /// <summary>The second half of <see cref="Prepare"/>: the preferences, the events and the advert network in the data folder.</summary>
    public static void OpenFolder(CommandLine options, string folder)
    {
        Prefs.Open(folder);
        SaveNotice.Install();
        // The player's volume and sound settings, checked as they are read.
        Game.Desktop.DesktopSettings.Apply();
        AnalyticsService.Open(folder);
        StartAdNetwork(options);
        // Changes are saved shortly after they happen, so a crash loses at most half a second of progress.
        EngineLoop.AddEndOfFrame(static () => Prefs.SaveIfDue(Time.UnscaledTime));
    }

    /// <summary>Saves what is unsaved, writes out the events and closes the log; called on every clean exit.</summary>
    public static void Finish()
    {
        EngineLoop.BroadcastQuit();
        Close();
    }

    /// <summary>The last save (progress that cannot be saved is told on the way out), the events written out, the log closed.</summary>
    public static void Close()
    {
        if (!Prefs.Close() || Prefs.Store.InUseElsewhere)
            Console.Error.WriteLine($"RushLine: {SaveNotice.Prefix}{Prefs.Store.SaveProblem}");
        AnalyticsService.Close();
        MemoryReport.Log();
        Log.CloseFile();
    }

    /// <summary>
    /// The local advert network from its settings file and the --ads changes. Headless runs without the
    /// bot have nobody to close a card, so the network plays cards itself by their chosen outcome.
    /// </summary>
    static void StartAdNetwork(CommandLine options)
    {
        var settings = (Resources.LoadAll<AdNetworkSettings>().FirstOrDefault() ?? new AdNetworkSettings()).Copy();
        if (options.Ads is { } changes) AdNetworkOverrides.Apply(settings, changes);
        AdNetwork.Current = new AdNetwork(settings) { AutoViewer = options.Headless && !options.Autoplay };
        if (options.Offline) Platform.Reachability = NetworkReachability.NotReachable;
    }
}
