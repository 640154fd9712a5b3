using System.Diagnostics;
using System.Numerics;
using RushLine.Engine.Animation;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Physics;

namespace RushLine.Bench;

/// <summary>
/// A level's worth of physics: 60 character controllers running about on a field with walls, and two
/// ragdolls kicked up again every 1.5 s so they never sleep. Reports the cost of a frame (the controllers'
/// moves plus one physics step at 50 frames per second), of the physics step alone, and the managed bytes
/// allocated per frame.
/// </summary>
static class PhysicsBench
{
    sealed class Runner : Behaviour
    {
        public float Phase;

        protected internal override void Update()
        {
            Phase += Time.DeltaTime;
            var direction = new Vector3(MathF.Sin(Phase * 0.7f), 0f, MathF.Cos(Phase * 0.5f));
            GetComponent<CharacterController>()!.SimpleMove(direction * 6f);
        }
    }

    /// <summary>Notes the time just before the fixed-step systems run (physics is the first of them).</summary>
    sealed class StepClock : Behaviour
    {
        public static long Began, Total;
        protected internal override void FixedUpdate() => Began = Stopwatch.GetTimestamp();
        public static void Stop() => Total += Stopwatch.GetTimestamp() - Began;
    }

    sealed class Kicker : Behaviour
    {
        public List<Rigidbody> Parts = new();
        float wait;

        protected internal override void Update()
        {
            wait -= Time.DeltaTime;
            if (wait > 0f) return;
            wait = 1.5f;
            foreach (var part in Parts) part.IsKinematic = false;
            foreach (var part in Parts) part.AddForce(new Vector3(0f, 4f, 1f), ForceMode.VelocityChange);
        }
    }

    public static void Run(string[] args)
    {
        int frames = args.Length > 0 ? int.Parse(args[0]) : 3000;
        var host = new HeadlessHost(frameTime: 0.02f);
        host.Register("Bench", _ =>
        {
            var ground = new SceneObject("Ground");
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider>().Size = new Vector3(60, 1, 60);
            foreach (var (x, z, sx, sz) in new[] { (0f, 25f, 50f, 1f), (0f, -25f, 50f, 1f), (25f, 0f, 1f, 50f), (-25f, 0f, 1f, 50f) })
            {
                var wall = new SceneObject("Wall");
                wall.Transform.Position = new Vector3(x, 1f, z);
                wall.AddComponent<BoxCollider>().Size = new Vector3(sx, 2f, sz);
            }
            for (int i = 0; i < 60; i++)
            {
                var obj = new SceneObject($"Runner{i}");
                obj.Transform.Position = new Vector3(i % 10 * 4f - 18f, 0f, i / 10 * 6f - 15f);
                var cc = obj.AddComponent<CharacterController>();
                cc.Center = new Vector3(0, 1, 0);
                cc.Radius = 0.4f;
                obj.AddComponent<Runner>().Phase = i;
            }
            for (int i = 0; i < 2; i++)
            {
                var doll = new SceneObject($"Ragdoll{i}");
                doll.Transform.Position = new Vector3(i * 3f - 1.5f, 0.1f, 0f);
                doll.AddComponent<Kicker>().Parts = HumanoidRagdoll.Build(Humanoid.BuildSkeleton(doll.Transform));
            }
            new SceneObject("Clock").AddComponent<StepClock>();
        });
        host.Start("Bench");
        // Added once the physics has made its own, so it runs right after the step.
        EngineLoop.AddSystem(FramePhase.FixedStep, StepClock.Stop);
        host.Run(200); // warm up: JIT, first contacts

        long before = GC.GetAllocatedBytesForCurrentThread();
        StepClock.Total = 0;
        var watch = Stopwatch.StartNew();
        host.Run(frames);
        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        double stepUs = StepClock.Total * 1e6 / Stopwatch.Frequency / frames;
        var world = PhysicsWorld.Existing!;

        Console.WriteLine($"physics: 60 character controllers, 2 ragdolls ({world.Bodies.Count} bodies), {frames} frames of 20 ms");
        double frameUs = watch.Elapsed.TotalMilliseconds * 1000 / frames;
        Console.WriteLine($"  frame (moves + one step): {frameUs:F1} us");
        Console.WriteLine($"  physics step:             {stepUs:F1} us");
        Console.WriteLine($"  controller moves:         {(frameUs - stepUs) / 60:F1} us each (the rest of the frame over 60)");
        Console.WriteLine($"  {bytes / (double)frames:F1} managed bytes allocated per frame");
    }
}
