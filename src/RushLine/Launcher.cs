using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Hosting;

namespace RushLine.App;

/// <summary>Sets up the platform facts and scenes from the command line and runs the chosen host.</summary>
static class Launcher
{
    public static int Run(CommandLine options)
    {
        Platform.IsDevelopmentRun = options.Dev;
        if (options.Headless) return RunHeadless(options);
        Console.Error.WriteLine("RushLine: the window is not available in this build yet; use --headless");
        return 1;
    }

    static int RunHeadless(CommandLine options)
    {
        var host = new HeadlessHost();
        Platform.IsDevelopmentRun = options.Dev;
        host.Register("Empty", _ => { });
        host.Start(options.Scene ?? "Empty");
        host.Run(options.Frames ?? 1);
        Log.Info($"ran {host.Frame} frames headless");
        return 0;
    }
}
