using System.Diagnostics;
using System.Globalization;
using RushLine.Engine.Diagnostics;
using RushLine.Stress;

// The stress suite, on demand: `dotnet run -c Release --project bench/RushLine.Stress -- MODE [N] [--seed S]`
//   kill N    N hard kills of a game the bot plays, each save checked (default 1000)
//   soak N    N bot levels headless in one run, memory sampled (default 10000)
//   fuzz N    N frames of random pointer and key input over every scene (default 1000000 a scene)
// Exit code 0 when no fault was found, 1 otherwise, 2 for a bad command line.
Log.ToConsole = false;
if (args.Length == 0 || args[0] is not ("kill" or "soak" or "fuzz"))
{
    Console.Error.WriteLine("usage: RushLine.Stress kill|soak|fuzz [N] [--seed S]");
    return 2;
}
int? count = null;
int seed = 1;
for (int i = 1; i < args.Length; i++)
{
    if (args[i] == "--seed" && i + 1 < args.Length && int.TryParse(args[++i], CultureInfo.InvariantCulture, out var s)) seed = s;
    else if (int.TryParse(args[i], CultureInfo.InvariantCulture, out var n) && n > 0) count = n;
    else
    {
        Console.Error.WriteLine($"unexpected argument '{args[i]}' (usage: RushLine.Stress kill|soak|fuzz [N] [--seed S])");
        return 2;
    }
}
var clock = Stopwatch.StartNew();
void Progress(string line) => Console.WriteLine($"  [{clock.Elapsed:hh\\:mm\\:ss}] {line}");
bool ok;
switch (args[0])
{
    case "kill":
        var kill = KillRun.Run(count ?? 1000, seed, progress: Progress);
        Console.WriteLine(kill);
        foreach (var f in kill.Faults.Take(10)) Console.WriteLine($"  {f}");
        ok = kill.Corrupt == 0 && kill.Backwards == 0;
        break;
    case "soak":
        var soak = SoakRun.Run(count ?? 10_000, seed, progress: Progress);
        Console.WriteLine(soak);
        ok = soak.Exceptions == 0;
        break;
    default:
        var fuzz = FuzzRun.Run(count ?? 1_000_000, seed, progress: Progress);
        Console.WriteLine(fuzz);
        foreach (var example in fuzz.Scenes.SelectMany(s => s.Examples).Take(5)) Console.WriteLine($"  {example}");
        ok = fuzz.Exceptions == 0;
        break;
}
Console.WriteLine($"took {clock.Elapsed:hh\\:mm\\:ss}");
return ok ? 0 : 1;
