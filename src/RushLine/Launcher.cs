using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Hosting;

namespace RushLine.App;

/// <summary>Sets up the platform facts and scenes from the command line and runs the chosen host.</summary>
static class Launcher
{
    public static int Run(CommandLine options)
    {
        if (options.Headless) return RunHeadless(options);
        Console.Error.WriteLine("RushLine: the window is not available in this build yet; use --headless");
        return 1;
    }

    static int RunHeadless(CommandLine options)
    {
        var host = new HeadlessHost();
        Startup.Prepare(options);
        host.Register("Empty", _ => { });
        string scene = options.Scene ?? "Empty";
        if (SceneManager.IndexOf(scene) < 0)
        {
            Console.Error.WriteLine($"RushLine: --scene: unknown scene '{scene}' (known: {string.Join(", ", SceneManager.RegisteredScenes)})");
            return 2;
        }
        host.Start(scene);
        host.Run(options.Frames ?? 1);
        Log.Info($"ran {host.Frame} frames headless");
        Startup.Finish();
        return 0;
    }
}
