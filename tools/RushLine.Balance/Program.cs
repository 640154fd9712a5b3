using RushLine.Balance;
using RushLine.Engine.Diagnostics;

// Runs the player bot many times over each level, on every core, and writes the difficulty curve as a CSV
// and a chart. A worker (--jobs) plays its share and prints one line per attempt.
BalanceOptions options;
try
{
    options = BalanceOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"RushLine.Balance: {e.Message}");
    return 2;
}

if (options.Jobs is { } jobs)
{
    // The log stays in memory only: the quick-time events' outcomes are read from it.
    Log.ToConsole = false;
    foreach (var job in jobs.Split(',', StringSplitOptions.RemoveEmptyEntries))
    {
        var lr = job.Split(':');
        int level = int.Parse(lr[0]), run = int.Parse(lr[1]);
        var result = LevelRun.Play(level, run, LevelRun.SeedOf(options.Seed, level, run), options.Skill);
        Console.WriteLine(result.ToLine());
    }
    return 0;
}

var results = Workers.PlayAll(options);
var levels = results.GroupBy(r => r.Level).OrderBy(g => g.Key).Select(g => LevelSummary.Of(g.Key, g.ToList())).ToList();
string csv = options.Out + ".csv", png = options.Out + ".png";
var folder = Path.GetDirectoryName(Path.GetFullPath(csv))!;
Directory.CreateDirectory(folder);
LevelSummary.WriteCsv(csv, levels);
BalanceChart.Write(png, levels, $"Bot ({options.Skill.ToString().ToLowerInvariant()}) over levels {options.FirstLevel}-{options.LastLevel}, {options.Runs} runs each, seed {options.Seed}");
Console.WriteLine(LevelSummary.CsvHeader);
foreach (var l in levels) Console.WriteLine(l.ToCsv());
Console.WriteLine($"wrote {csv} and {png}");
return 0;
