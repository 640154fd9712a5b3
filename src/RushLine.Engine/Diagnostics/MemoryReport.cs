using System.Diagnostics;

namespace RushLine.Engine.Diagnostics;

/// <summary>
/// Where the process's memory went, logged at debug level (RUSHLINE_LOG=debug) on the way out: the peak
/// resident size against what the managed heap holds and has committed; the rest is native (graphics
/// driver, window library, mesh and texture copies) and code.
/// </summary>
public static class MemoryReport
{
    public static void Log()
    {
        if (Diagnostics.Log.MinimumLevel > LogLevel.Debug) return;
        using var process = Process.GetCurrentProcess();
        var gc = GC.GetGCMemoryInfo();
        Diagnostics.Log.Debug($"memory: peak resident {process.PeakWorkingSet64 >> 20} MB (now {process.WorkingSet64 >> 20} MB); " +
            $"managed heap {gc.HeapSizeBytes >> 20} MB, {gc.TotalCommittedBytes >> 20} MB committed, peak of the last collection's {gc.PromotedBytes >> 20} MB promoted; " +
            $"{GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} collections; {process.Threads.Count} threads");
    }
}
