/*
 * Subscribes to the runtime's event source when it appears, then tallies allocation samples by
 * type name, dropping those that arrive while On is false.
 */
using System.Diagnostics.Tracing;

namespace RushLine.Bench;

/// <summary>The runtime's allocation samples (one about every 100 KB), counted by type.</summary>
sealed class AllocTicks : EventListener
{
    /// <summary>
    /// Initialised inline, so it exists before the base constructor can trigger callbacks.
    /// </summary>
    public readonly Dictionary<string, int> Types = new();
    public bool On;
    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }
    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName != "GCAllocationTick_V4") return;
        // A null payload or type name counts under "?".
        var name = e.Payload?[e.PayloadNames!.IndexOf("TypeName")]?.ToString() ?? "?";
        lock (Types) Types[name] = Types.GetValueOrDefault(name) + 1;
    }
}
