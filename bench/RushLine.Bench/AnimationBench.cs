using System.Diagnostics;
using RushLine.Content.Animations;
using RushLine.Engine.Animation;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;

namespace RushLine.Bench;

/// <summary>
/// 60 humanoid skeletons, each with an animator switching between idle and run every second (so a
/// quarter of the time they cross-fade two clips). Reports the cost of a frame, which is almost all
/// animation, and the managed bytes allocated per frame.
/// </summary>
static class AnimationBench
{
    sealed class Toggler : Behaviour
    {
        public float Phase;

        protected internal override void Update()
        {
            Phase += Time.DeltaTime;
            GetComponent<Animator>()!.SetBool("Run", (int)Phase % 2 == 0);
        }
    }

    public static void Run(string[] args)
    {
        int frames = args.Length > 0 ? int.Parse(args[0]) : 5000;
        var graph = new AnimatorGraph("Bench").AddBool("Run");
        var clips = new ClipLibrary(scale: 1f);
        graph.AddState("Idle", clips.Idle);
        graph.AddState("Run", clips.Run);
        graph.AddTransition("Idle", "Run", 0.25f).WhenBool("Run", true);
        graph.AddTransition("Run", "Idle", 0.25f).WhenBool("Run", false);

        var host = new HeadlessHost(frameTime: 1f / 35f);
        host.Register("Bench", _ =>
        {
            for (int i = 0; i < 60; i++)
            {
                var body = new SceneObject($"Body{i}");
                Humanoid.BuildSkeleton(body.Transform);
                body.AddComponent<Animator>().Graph = graph;
                body.AddComponent<Toggler>().Phase = i * 0.37f;
            }
        });
        host.Start("Bench");
        host.Run(100);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.Run(frames);
        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Console.WriteLine($"animation: 60 skeletons of {Humanoid.Bones.Length} bones, idle and run with cross-fades, {frames} frames");
        Console.WriteLine($"  {watch.Elapsed.TotalMilliseconds * 1000 / frames:F1} us per frame ({watch.Elapsed.TotalMilliseconds * 1000 / frames / 60:F2} us per skeleton)");
        Console.WriteLine($"  {bytes / (double)frames:F1} managed bytes allocated per frame");
    }
}
