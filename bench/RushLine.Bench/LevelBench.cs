using System.Diagnostics;
using RushLine.Content.Scenes;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Physics;
using RushLine.Engine.Storage;
using RushLine.Game.Bot;
using RushLine.Game.Flow;
using RushLine.Meta;

namespace RushLine.Bench;

/// <summary>
/// Whole levels of the shipped game played headless by the player bot: the cost of a game frame with the
/// bot's own planning timed apart, level by level, with the share of physics and animation, and the
/// managed bytes allocated per frame while the carrier runs. `level [count] [first]` plays `count` levels
/// from level `first` (1-based). With TICKS=1 it also lists the types sampled as allocated while running.
/// </summary>
static class LevelBench
{
    sealed class Tally
    {
        public int Frames;
        public long Game, Bot, Physics, Animation;
        public readonly List<double> FrameUs = new();
    }

    public static void Run(string[] args)
    {
        int levels = args.Length > 0 ? int.Parse(args[0]) : 10;
        int first = args.Length > 1 ? int.Parse(args[1]) : 1;
        var host = new HeadlessHost();
        GameRandom.Seed(1);
        Prefs.Store = new PreferencesStore();
        Prefs.SetInt("Level", first - 1);
        GameScenes.Register();
        var bot = new PlayerBot();
        var input = new TimedInput(bot);
        host.InputSource = input;
        // The animators are advanced right after the tweens' systems and before the animation phase's.
        var animation = new PhaseClock(FramePhase.Tweens, FramePhase.Animation);
        var phaseBytes = new PhaseBytes();
        host.Start(MainScene.Name);
        PhysicsWorld? world = null;
        long physicsSeen = 0;
        long PhysicsTicks()
        {
            // A scene load makes a new world: count on from its own start.
            if (PhysicsWorld.Existing != world) { world = PhysicsWorld.Existing; physicsSeen = 0; }
            long delta = (world?.StepTicks ?? 0) - physicsSeen;
            physicsSeen = world?.StepTicks ?? 0;
            return delta;
        }

        using var ticks = Environment.GetEnvironmentVariable("TICKS") is null ? null : new AllocTicks();
        var byLevel = new SortedDictionary<int, Tally>();
        long runningBytes = 0;
        int runningFrames = 0, quietFrames = 0;
        while (bot.Record.LevelsFinished < levels && host.Frame < levels * 35 * 300)
        {
            bool running = IsRunning();
            if (ticks is not null) ticks.On = running;
            int level = PlayerData.Instance.CurrentLevel + 1;
            if (!byLevel.TryGetValue(level, out var tally)) byLevel[level] = tally = new Tally();
            long before = GC.GetAllocatedBytesForCurrentThread();
            PhysicsTicks();
            long bot0 = input.Ticks, anim0 = animation.Ticks;
            phaseBytes.BeginFrame();
            long start = Stopwatch.GetTimestamp();
            host.Step();
            long whole = Stopwatch.GetTimestamp() - start;
            long botTicks = input.Ticks - bot0;
            tally.Frames++;
            tally.Bot += botTicks;
            tally.Game += whole - botTicks;
            tally.Physics += PhysicsTicks();
            tally.Animation += animation.Ticks - anim0;
            tally.FrameUs.Add((whole - botTicks) * 1e6 / Stopwatch.Frequency);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // Steady running: frames that begin and end in the run, past its first second.
            bool counted = running && IsRunning() && ++runningFrames > 35;
            phaseBytes.EndFrame(counted);
            if (counted)
            {
                runningBytes += bytes;
                if (bytes == 0) quietFrames++;
            }
        }

        if (ticks is not null)
            foreach (var (type, n) in ticks.Types.OrderByDescending(p => p.Value).Take(15)) Console.WriteLine($"  {n,5} {type}");
        Console.WriteLine($"levels by the bot: {bot.Record} in {host.Frame} frames, from level {first}");
        Console.WriteLine("  level  frames  game us/frame (median, p99)  physics  animation  bot us/frame (apart from the game)");
        foreach (var (level, tally) in byLevel)
            if (tally.Frames > 1) Row(level.ToString(), [tally]);
        Row("all", byLevel.Values);
        int steady = Math.Max(0, runningFrames - 35);
        Console.WriteLine($"  running: {runningBytes / (double)Math.Max(1, steady):F1} managed bytes allocated per frame; {quietFrames} of {steady} steady frames at 0 B");
        phaseBytes.Print(steady);
    }

    static void Row(string name, IReadOnlyCollection<Tally> tallies)
    {
        int frames = tallies.Sum(t => t.Frames);
        long game = tallies.Sum(t => t.Game);
        var all = tallies.SelectMany(t => t.FrameUs).Order().ToArray();
        double P(double p) => all[(int)Math.Min(all.Length - 1, p * all.Length)];
        double Us(long t) => t * 1e6 / Stopwatch.Frequency / Math.Max(1, frames);
        double Share(long t) => 100.0 * t / Math.Max(1, game);
        Console.WriteLine($"  {name,5}  {frames,6}  {Us(game),8:F0} ({P(0.5),5:F0}, {P(0.99),6:F0})      {Share(tallies.Sum(t => t.Physics)),5:F0}%  {Share(tallies.Sum(t => t.Animation)),7:F0}%  {Us(tallies.Sum(t => t.Bot)),8:F0}");
    }

    static bool IsRunning() => GameRoot.HasInstance && GameRoot.Instance.CurrentState == State.Running;
}
