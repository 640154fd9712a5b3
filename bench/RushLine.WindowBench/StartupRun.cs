using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace RushLine.WindowBench;

/// <summary>
/// Start-up timed as whole processes, each run paired with its peer run right after it, so a ratio holds
/// while the machine's speed drifts: the game to its first drawn menu frame against a bare Raylib-cs window
/// program that opens, draws one frame and closes; and the game headless for one frame against a bare
/// .NET process that does nothing.
/// </summary>
static class StartupRun
{
    /// <summary>The bare window program: open, draw one cleared frame, close (run as `bare-window`).</summary>
    public static int BareWindow()
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow);
        RL.InitWindow(540, 960, "bare");
        RL.BeginDrawing();
        RL.ClearBackground(Color.SkyBlue);
        RL.EndDrawing();
        RL.CloseWindow();
        return 0;
    }

    public static void Measure(int pairs)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "RushLine");
        string self = Path.Combine(AppContext.BaseDirectory, "RushLine.WindowBench");
        string data = Path.Combine(Path.GetTempPath(), $"rushline-start-{Environment.ProcessId}");
        Pairs("window: game to its first menu frame / bare Raylib-cs window", pairs,
            (game, $"--frames 1 --data-dir {data}"), (self, "bare-window"));
        Pairs("headless: game for one frame / bare .NET process", pairs,
            (game, $"--headless --frames 1 --data-dir {data}"), (self, "noop"));
        Directory.Delete(data, recursive: true);
    }

    static void Pairs(string name, int pairs, (string File, string Args) ours, (string File, string Args) peer)
    {
        Run(ours);
        Run(peer); // warm the disk cache for both
        var a = new List<double>();
        var b = new List<double>();
        var ratios = new List<double>();
        for (int i = 0; i < pairs; i++)
        {
            double x = Run(ours), y = Run(peer);
            a.Add(x);
            b.Add(y);
            ratios.Add(x / y);
        }
        Console.WriteLine($"{name}: {Stats.Median(a):F3} s / {Stats.Median(b):F3} s; ratio median {Stats.Median(ratios):F2} (min {ratios.Min():F2}, max {ratios.Max():F2}) over {pairs} pairs");
    }

    static double Run((string File, string Args) command)
    {
        var info = new ProcessStartInfo(command.File, command.Args) { RedirectStandardOutput = true, RedirectStandardError = true };
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return watch.Elapsed.TotalSeconds;
    }
}
