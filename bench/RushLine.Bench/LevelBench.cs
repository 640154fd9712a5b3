using System.Diagnostics;
using RushLine.Content.Scenes;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Game.Bot;
using RushLine.Game.Flow;

namespace RushLine.Bench;

/// <summary>
/// Whole levels of the shipped game played headless by the player bot: the cost of a frame (scene building
/// included) and the managed bytes allocated per frame while the carrier runs. With TICKS=1 in the
/// environment it also lists the types the runtime sampled as allocated while running.
/// </summary>
static class LevelBench
{
    public static void Run(string[] args)
    {
        int levels = args.Length > 0 ? int.Parse(args[0]) : 10;
        var host = new HeadlessHost();
        GameRandom.Seed(1);
        host.Register(MainScene.Name, MainScene.Build).Register(MenuStandIn.Name, MenuStandIn.Build);
        var bot = new PlayerBot();
        host.InputSource = bot;
        host.Start(MainScene.Name);

        using var ticks = Environment.GetEnvironmentVariable("TICKS") is null ? null : new AllocTicks();
        var frameTimes = new List<double>();
        long runningBytes = 0;
        int runningFrames = 0;
        var watch = new Stopwatch();
        while (bot.Record.LevelsFinished < levels && host.Frame < levels * 35 * 300)
        {
            bool running = IsRunning();
            if (ticks is not null) ticks.On = running;
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            host.Step();
            frameTimes.Add(watch.Elapsed.TotalMilliseconds);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // Steady running: frames that begin and end in the run, past its first second.
            if (running && IsRunning() && ++runningFrames > 35) runningBytes += bytes;
        }

        if (ticks is not null)
            foreach (var (type, n) in ticks.Types.OrderByDescending(p => p.Value).Take(15)) Console.WriteLine($"  {n,5} {type}");
        frameTimes.Sort();
        double Percentile(double p) => frameTimes[(int)Math.Min(frameTimes.Count - 1, p * frameTimes.Count)];
        Console.WriteLine($"levels by the bot: {bot.Record} in {host.Frame} frames");
        Console.WriteLine($"  frame: mean {frameTimes.Average() * 1000:F0} us, median {Percentile(0.5) * 1000:F0} us, p99 {Percentile(0.99) * 1000:F0} us");
        Console.WriteLine($"  running: {runningBytes / (double)Math.Max(1, runningFrames - 35):F1} managed bytes allocated per frame");
    }

    static bool IsRunning() => GameRoot.HasInstance && GameRoot.Instance.CurrentState == State.Running;
}
