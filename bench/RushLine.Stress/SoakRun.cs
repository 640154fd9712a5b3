using RushLine.App;
using RushLine.Core.Util;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Hosting;
using RushLine.Engine.Storage;
using RushLine.Game.Bot;

namespace RushLine.Stress;

/// <summary>
/// The bot plays level after level headless in this process, as `--headless --autoplay --levels N` does,
/// while the managed heap (after a full collection) and the resident memory are sampled.
/// </summary>
static class SoakRun
{
    public readonly record struct Sample(int Levels, long HeapBytes, long ResidentBytes);

    public sealed record Report(int Levels, int Frames, int KnockDowns, int Exceptions, IReadOnlyList<Sample> Samples)
    {
        public Sample First => Samples[0];
        public Sample Last => Samples[^1];

        public override string ToString() =>
            $"soak: {Levels} levels in {Frames} frames, {KnockDowns} knock-downs, {Exceptions} exceptions; managed heap {Mb(First.HeapBytes)} at level {First.Levels} " +
            $"and {Mb(Last.HeapBytes)} at level {Last.Levels}, resident {Mb(First.ResidentBytes)} and {Mb(Last.ResidentBytes)}";
    }

    static string Mb(long bytes) => $"{bytes / (1024.0 * 1024.0):F1} MB";

    public static Report Run(int levels, int seed, int samples = 20, Action<string>? progress = null)
    {
        var folder = Directory.CreateTempSubdirectory("rushline-soak-").FullName;
        var list = new List<Sample>();
        var host = new HeadlessHost();
        try
        {
            Startup.Prepare(new CommandLine { DataDir = folder, Headless = true, Autoplay = true });
            Content.GameContent.Load();
            Scenes.RegisterAll();
            ListExtensions.Random = new Random(seed);
            var bot = new PlayerBot();
            host.InputSource = bot;
            var exceptions = ExceptionCounter.Start();
            host.Start(Launcher.DefaultScene);
            // Warm up one level before the first sample, so it holds what a running game keeps.
            int step = Math.Max(1, levels / samples);
            int next = Math.Min(1, levels);
            while (bot.Record.LevelsFinished < levels)
            {
                // Five minutes of play a level, so a stuck level ends the run instead of hanging it.
                int budget = 35 * 300 * (next - bot.Record.LevelsFinished);
                if (!host.RunUntil(() => bot.Record.LevelsFinished >= next, budget))
                    throw new InvalidOperationException($"soak: level {bot.Record.LevelsFinished + 1} did not end within five minutes of play; the bot saw {bot.View.State}");
                list.Add(new Sample(next, HeapAfterCollection(), Environment.WorkingSet));
                if (list.Count % 2 == 0) progress?.Invoke($"soak: {next} levels, heap {Mb(list[^1].HeapBytes)}, resident {Mb(list[^1].ResidentBytes)}");
                next = Math.Min(levels, next + step);
            }
            return new Report(bot.Record.LevelsFinished, host.Frame, bot.Record.KnockDowns, exceptions.Stop(), list);
        }
        finally
        {
            Startup.Finish();
            Prefs.Store = new PreferencesStore();
            Directory.Delete(folder, recursive: true);
        }
    }

    static long HeapAfterCollection()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
