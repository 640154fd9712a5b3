using RushLine.WindowBench;

// The window's frame time against a bare raylib loop drawing the same meshes with the same shaders.
// Run under a display (Xvfb is fine): dotnet run -c Release --project bench/RushLine.WindowBench [frames]
int frames = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 600;
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
{
    Console.Error.WriteLine("RushLine.WindowBench: no DISPLAY; start Xvfb (Xvfb :99 &; export DISPLAY=:99)");
    return 1;
}
var (ours, bare, scene) = EngineRun.Measure(frames);
Console.WriteLine($"window bench: {scene.Items.Count} draws (of {scene.RendererCount} renderers), {frames} frames each after {EngineRun.Warmup} warm-up, alternating blocks, 540 x 960, 4x MSAA");
Report("engine (Showroom)", ours);
Report("bare raylib loop ", bare);
var allocations = EngineRun.Allocations;
Console.WriteLine($"engine frame allocations: median {Stats.Median(allocations):F0} bytes, {allocations.Count(b => b > 0)} of {allocations.Count} frames allocated, {allocations.Sum():F0} bytes in all (the goal is none)");
Console.WriteLine($"ratio engine / bare: median {Stats.Median(ours) / Stats.Median(bare):F3}, p99 {Stats.Percentile(ours, 0.99) / Stats.Percentile(bare, 0.99):F3}");
return 0;

static void Report(string name, List<double> seconds) =>
    Console.WriteLine($"{name}: median {Stats.Median(seconds) * 1000:F3} ms, p99 {Stats.Percentile(seconds, 0.99) * 1000:F3} ms");
