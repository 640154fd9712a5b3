/*
 * Times our frame loop on a frozen level against other ways of drawing it, then prints medians,
 * 99th percentiles and ratios. The first argument picks the path: `bare-window` and `noop` turn
 * the program into a peer process that StartupRun launches, and `start` times whole processes.
 * Anything else goes to LevelRun.Measure, and the whole report is printed from the one result it
 * returns.
 */
using RushLine.WindowBench;

// Our window's frame on a real late level against a bare Raylib-cs loop drawing the same draw lists.
// Run under a display (Xvfb is fine), with software GL for figures comparable to the README's:
//   LIBGL_ALWAYS_SOFTWARE=1 dotnet run -c Release --project bench/RushLine.WindowBench [frames] [frame to freeze at] [folder for screenshots]
//   ... RushLine.WindowBench start [pairs]   times start-up as whole processes against bare peers
if (args is ["bare-window"]) return StartupRun.BareWindow();
// Peer of the headless start-up pair: it leaves before the display check and the benches, so its
// time is little more than .NET's own start.
if (args is ["noop"]) return 0;
// A missing, unreadable or non-positive number falls back to the default: 400 frames here, frame
// 60 below.
int frames = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 400;
int at = args.Length > 1 && int.TryParse(args[1], out int f) && f > 0 ? f : 60;
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
{
    Console.Error.WriteLine("RushLine.WindowBench: no DISPLAY; start Xvfb (Xvfb :99 &; export DISPLAY=:99)");
    return 1;
}
if (args.Length > 0 && args[0] == "start")
{
    StartupRun.Measure(args.Length > 1 && int.TryParse(args[1], out int pairs) && pairs > 0 ? pairs : 10);
    return 0;
}
RushLine.Engine.Diagnostics.Log.ToConsole = false;
var r = LevelRun.Measure(frames, at, args.Length > 2 ? args[2] : null);
var s = r.Scene.Stats;
Console.WriteLine($"window bench: level {LevelRun.Level} frozen at frame {at}, 540 x 960, 4x MSAA, {frames} frames each after {LevelRun.Warmup} warm-up, alternating blocks");
Console.WriteLine($"  draw list: {s.Draws} draws in {s.Calls} calls, {s.Triangles:N0} triangles lit; {s.Casters} shadow casters in {s.CasterCalls} calls, {s.CasterTriangles:N0} triangles; shadow map {r.Scene.Light.ShadowMapSize}");
Report("level, our frame loop  ", r.Ours);
Report("level, bare Raylib-cs  ", r.Bare);
Report("level, a call per mesh ", r.Single);
Report("level, full detail     ", r.Plain);
Console.WriteLine($"  full-detail draw list: {r.PlainStats.Draws} draws, {r.PlainStats.Triangles:N0} triangles lit; {r.PlainStats.Casters} shadow casters, {r.PlainStats.CasterTriangles:N0} triangles");
// Labels are tied to r.Stages by index alone, so they must keep the order in which LevelRun fills
// it.
Report("  game update (drained)  ", r.Stages[0]);
Report("  culling and batching   ", r.Stages[1]);
Report("  shadow pass (drained)  ", r.Stages[2]);
Report("  lit pass (drained)     ", r.Stages[3]);
Report("  labels, lines, effects ", r.Stages[4]);
Report("  screen passes (drained)", r.Stages[5]);
Report("  present (drained)      ", r.Stages[6]);
Report("Showroom, our loop     ", r.Showroom);
Console.WriteLine($"  Showroom draw list: {r.ShowroomStats.Draws} draws, {r.ShowroomStats.Triangles:N0} triangles");
// A ratio of two medians, not a median of per-frame ratios: 4 ms for ours against 5 ms for bare
// prints 0.800, and below 1 means ours is faster.
Console.WriteLine($"ratio ours / bare on the level: median {Stats.Median(r.Ours) / Stats.Median(r.Bare):F3}, p99 {Stats.Percentile(r.Ours, 0.99) / Stats.Percentile(r.Bare, 0.99):F3}");
Console.WriteLine($"ratio ours / a call per mesh on the level: median {Stats.Median(r.Ours) / Stats.Median(r.Single):F3}");
Console.WriteLine($"ratio ours / full detail on the level: median {Stats.Median(r.Ours) / Stats.Median(r.Plain):F3}");
Console.WriteLine($"ratio level / Showroom (our loop): median {Stats.Median(r.Ours) / Stats.Median(r.Showroom):F2}");
Console.WriteLine($"frame allocations on the level: median {Stats.Median(r.Allocations):F0} bytes, {r.Allocations.Count(b => b > 0)} of {r.Allocations.Count} frames allocated");
// The peak covers the whole process, so it includes all the loops measured above, not just ours.
Console.WriteLine($"peak working set: {System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:F0} MB");
return 0;

static void Report(string name, List<double> seconds) =>
    Console.WriteLine($"{name}: median {Stats.Median(seconds) * 1000:F2} ms, p99 {Stats.Percentile(seconds, 0.99) * 1000:F2} ms");
