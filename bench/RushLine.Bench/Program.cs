using RushLine.Bench;
using RushLine.Engine.Diagnostics;

// Benchmarks, one per mode: `dotnet run -c Release --project bench/RushLine.Bench -- <mode>`.
Log.ToConsole = false;
var modes = new Dictionary<string, Action<string[]>>
{
    ["frames"] = FrameLoopBench.Run,
};
BenchModes.AddOthers(modes);
string mode = args.Length > 0 ? args[0] : "frames";
if (!modes.TryGetValue(mode, out var run))
{
    Console.Error.WriteLine($"unknown mode '{mode}'; modes: {string.Join(", ", modes.Keys)}");
    return 2;
}
run(args.Skip(1).ToArray());
return 0;
