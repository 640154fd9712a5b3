using System.Diagnostics;
using RushLine.Engine.Core;

namespace RushLine.Bench;

/// <summary>Times what runs between the systems of two phases of the frame (the engine's own work in the second).</summary>
sealed class PhaseClock
{
    long began;

    public PhaseClock(FramePhase after, FramePhase until)
    {
        EngineLoop.AddSystem(after, () => began = Stopwatch.GetTimestamp());
        EngineLoop.AddSystem(until, () => Ticks += Stopwatch.GetTimestamp() - began);
    }

    public long Ticks { get; private set; }
}
