using System.Diagnostics;
using RushLine.Engine.Core;
using RushLine.Engine.Raylib.Window;

namespace RushLine.WindowBench;

/// <summary>
/// One window, two ways of drawing the same frame, in alternating blocks so that whatever else the machine
/// does falls on both alike: our frame loop (input, engine frame, renderer, swap) and the bare loop.
/// </summary>
static class EngineRun
{
    public const int Warmup = 60;
    const int Block = 50;

    /// <summary>Managed bytes our frame loop allocated in each measured frame.</summary>
    public static List<double> Allocations { get; } = new();

    public static (List<double> Ours, List<double> Bare, SceneSnapshot Scene) Measure(int frames)
    {
        SceneManager.Register(BenchScene.Name, BenchScene.Build);
        var options = new WindowOptions { Scene = BenchScene.Name, PaceFrames = false };
        if (!WindowHost.Open(options)) throw new InvalidOperationException("the window did not open");
        var renderer = WindowHost.Start(options);
        var loop = new FrameLoop(options, renderer);
        for (int i = 0; i < Warmup; i++) loop.Step();
        var scene = SceneSnapshot.Take();
        var bare = new BareLoop(scene);
        for (int i = 0; i < Warmup; i++) bare.DrawFrame();

        var ours = new List<double>(frames);
        var bareTimes = new List<double>(frames);
        var clock = Stopwatch.StartNew();
        while (ours.Count < frames)
        {
            for (int i = 0; i < Block && ours.Count < frames; i++)
            {
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                double start = clock.Elapsed.TotalSeconds;
                loop.Step();
                ours.Add(clock.Elapsed.TotalSeconds - start);
                Allocations.Add(GC.GetAllocatedBytesForCurrentThread() - bytes);
            }
            for (int i = 0; i < Block && bareTimes.Count < frames; i++)
            {
                double start = clock.Elapsed.TotalSeconds;
                bare.DrawFrame();
                bareTimes.Add(clock.Elapsed.TotalSeconds - start);
            }
        }
        bare.Unload();
        WindowHost.Close(renderer);
        return (ours, bareTimes, scene);
    }
}
