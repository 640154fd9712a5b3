using System.Collections.Concurrent;
using System.Diagnostics;

namespace RushLine.Balance;

/// <summary>
/// Shares the attempts among worker processes of this same tool (the engine keeps one run per process) and
/// gathers their lines, printing the progress as they come.
/// </summary>
static class Workers
{
    public static List<RunResult> PlayAll(BalanceOptions options)
    {
        var jobs = new List<string>();
        // Run by run, so every worker gets a mix of bots and of early and late levels and they finish together.
        for (int run = 0; run < options.Runs; run++)
            foreach (var bot in options.Bots)
                for (int level = options.FirstLevel; level <= options.LastLevel; level++)
                    jobs.Add($"{bot.Name}:{level}:{run}");
        int count = Math.Min(options.Workers, jobs.Count);
        var results = new ConcurrentBag<RunResult>();
        var clock = Stopwatch.StartNew();
        var processes = new List<Process>();
        for (int w = 0; w < count; w++)
        {
            var share = jobs.Where((_, i) => i % count == w);
            var process = Start(options, string.Join(',', share));
            process.OutputDataReceived += (_, e) =>
            {
                if (e.Data is not null && RunResult.FromLine(e.Data) is { } r) results.Add(r);
            };
            process.BeginOutputReadLine();
            processes.Add(process);
        }
        Console.WriteLine($"balance: {jobs.Count} attempts by {string.Join(", ", options.Bots.Select(b => b.Name))} over levels {options.FirstLevel}-{options.LastLevel} on {count} workers");
        int shown = -1;
        while (!processes.All(p => p.HasExited))
        {
            Thread.Sleep(1000);
            if (results.Count == shown) continue;
            shown = results.Count;
            Console.WriteLine($"balance: {shown}/{jobs.Count} attempts ({100 * shown / jobs.Count}%) in {clock.Elapsed.TotalSeconds:F0} s");
        }
        foreach (var p in processes)
        {
            p.WaitForExit();
            if (p.ExitCode != 0) Console.Error.WriteLine($"balance: a worker ended with code {p.ExitCode}");
        }
        Console.WriteLine($"balance: {results.Count}/{jobs.Count} attempts in {clock.Elapsed.TotalSeconds:F0} s");
        return results.ToList();
    }

    static Process Start(BalanceOptions options, string jobs)
    {
        var self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        // Started as "dotnet tool.dll": the worker needs the same.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") info.ArgumentList.Add(typeof(Workers).Assembly.Location);
        foreach (var a in options.WorkerSwitches().Append("--jobs").Append(jobs)) info.ArgumentList.Add(a);
        return Process.Start(info) ?? throw new InvalidOperationException("a worker process did not start");
    }
}
