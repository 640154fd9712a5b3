using System.Diagnostics;
using RushLine.Engine.Core;

namespace RushLine.Bench;

/// <summary>
/// Times one phase of the frame: its start mark is added as a system before the engine's own system of
/// that phase exists, its end mark after, so the two bracket it.
/// </summary>
sealed class PhaseClock
{
    readonly FramePhase phase;
    long began;

    public PhaseClock(FramePhase phase)
    {
        this.phase = phase;
        EngineLoop.AddSystem(phase, () => began = Stopwatch.GetTimestamp());
    }

    public long Ticks { get; set; }

    /// <summary>Call once the engine's system of the phase is in place.</summary>
    public void Close() => EngineLoop.AddSystem(phase, end ??= () => Ticks += Stopwatch.GetTimestamp() - began);

    Action? end;
}
