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
        var blr = job.Split(':');
        var bot = BalanceBot.Named(blr[0]) ?? throw new ArgumentException($"unknown bot '{blr[0]}'");
        int level = int.Parse(blr[1]), run = int.Parse(blr[2]);
        var result = LevelRun.Play(bot, level, run, LevelRun.SeedOf(options.Seed, level, run), options);
        Console.WriteLine(result.ToLine());
    }
    return 0;
}

var results = Workers.PlayAll(options);
var curves = options.Bots.Select(bot => new BotCurve(bot.Name,
    results.Where(r => r.Bot == bot.Name).GroupBy(r => r.Level).OrderBy(g => g.Key).Select(g => LevelSummary.Of(g.Key, g.ToList())).ToList())).ToList();
string png = options.Out + ".png";
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(png))!);
foreach (var (bot, curve) in options.Bots.Zip(curves))
{
    string csv = options.CsvOf(bot);
    LevelSummary.WriteCsv(csv, curve.Levels);
    Console.WriteLine($"{bot.Name}: {csv}");
    Console.WriteLine(LevelSummary.CsvHeader);
    foreach (var l in curve.Levels) Console.WriteLine(l.ToCsv());
}
BalanceChart.Write(png, curves, $"Win rate by level, {options.Runs} runs each, seed {options.Seed}{options.PowerUpsCaption}");
// The curves side by side, the figures a balance pass is read from.
Console.WriteLine("level  " + string.Join("  ", curves.Select(c => $"{c.Bot + " win/hits/qte",-22}")));
for (int level = options.FirstLevel; level <= options.LastLevel; level++)
{
    int l = level;
    Console.WriteLine($"{level,5}  " + string.Join("  ", curves.Select(c => c.Levels.FirstOrDefault(s => s.Level == l) is { } s ? $"{s.WinRate * 100,5:F1}% {s.MeanHits,5:F2} {(double.IsNaN(s.QuickTimeSuccess) ? "   -" : $"{s.QuickTimeSuccess * 100,3:F0}%")}/{s.QuickTimes / (double)s.Runs:F1}" : "-")));
}
Console.WriteLine($"wrote {string.Join(", ", options.Bots.Select(options.CsvOf))} and {png}");
return 0;
