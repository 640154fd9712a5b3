using System.Collections;
using System.Diagnostics;
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;

namespace RushLine.Bench;

/// <summary>
/// The bare engine loop: 500 objects, each with a behaviour that updates and runs a routine, for 10,000
/// headless frames. Reports frames per second and managed bytes allocated per frame in steady running.
/// </summary>
static class FrameLoopBench
{
    sealed class Spinner : Behaviour
    {
        float angle;

        protected internal override void Start() => StartRoutine(Bob());

        protected internal override void Update()
        {
            angle += Time.DeltaTime * 90f;
            Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(angle * 0.01745f, 0, 0);
        }

        IEnumerator Bob()
        {
            while (true)
            {
                var p = Transform.LocalPosition;
                Transform.LocalPosition = p with { Y = MathF.Sin(angle * 0.01745f) };
                yield return null;
            }
        }
    }

    public static void Run(string[] args)
    {
        int frames = args.Length > 0 ? int.Parse(args[0]) : 10_000;
        var host = new HeadlessHost();
        host.Register("Bench", _ =>
        {
            for (int i = 0; i < 500; i++) new SceneObject($"o{i}").AddComponent<Spinner>();
        });
        host.Start("Bench");
        host.Run(100); // warm up: starts, JIT

        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.Run(frames);
        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Console.WriteLine($"frame loop: 500 objects, {frames} frames in {watch.Elapsed.TotalSeconds:F2} s");
        Console.WriteLine($"  {frames / watch.Elapsed.TotalSeconds:F0} frames/s, {watch.Elapsed.TotalMilliseconds * 1000 / frames:F1} us/frame");
        Console.WriteLine($"  {bytes / (double)frames:F1} managed bytes allocated per frame");
    }
}
