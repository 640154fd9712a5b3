using System.Diagnostics;
using System.Runtime;

namespace RushLine.Engine.Diagnostics;

/// <summary>
/// Marks along the start, logged at debug level (set RUSHLINE_LOG=debug): the time since the process began
/// and how much of it went to compiling code and collecting garbage, to find what a start costs without a profiler.
/// </summary>
public static class StartupClock
{
    static readonly object gate = new();
    static DateTime? processStart;

    /// <summary>Logs <paramref name="what"/> with the milliseconds since the process began; nothing when debug lines are off.</summary>
    public static void Mark(string what)
    {
        if (Log.MinimumLevel > LogLevel.Debug) return;
        double since;
        lock (gate)
        {
            processStart ??= Process.GetCurrentProcess().StartTime;
            since = (DateTime.Now - processStart.Value).TotalMilliseconds;
        }
        Log.Debug($"start: {what} at {since:F0} ms (thread {Environment.CurrentManagedThreadId}; compiled so far {JitInfo.GetCompiledMethodCount()} methods in {JitInfo.GetCompilationTime().TotalMilliseconds:F0} ms; " +
            $"collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} taking {GC.GetTotalPauseDuration().TotalMilliseconds:F0} ms; heap {GC.GetTotalMemory(false) >> 20} MB)");
    }
}
