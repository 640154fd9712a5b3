using RushLine.Engine.Core;

namespace RushLine.Bench;

/// <summary>
/// Managed bytes allocated in each phase of the frame (what ran between the systems of the phase before and
/// its own), summed over the frames counted, with how many of them allocated in that phase.
/// </summary>
sealed class PhaseBytes
{
    static readonly FramePhase[] Phases = Enum.GetValues<FramePhase>();
    readonly long[] bytes = new long[Phases.Length], frame = new long[Phases.Length];
    readonly int[] frames = new int[Phases.Length];
    long mark;

    public PhaseBytes()
    {
        foreach (var phase in Phases)
        {
            int i = (int)phase;
            EngineLoop.AddSystem(phase, () =>
            {
                long now = GC.GetAllocatedBytesForCurrentThread();
                frame[i] += now - mark;
                mark = GC.GetAllocatedBytesForCurrentThread();
            });
        }
    }

    /// <summary>Call before a frame: what it allocates before its first phase ends counts in that phase.</summary>
    public void BeginFrame()
    {
        Array.Clear(frame);
        mark = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Call after a frame: adds it to the totals when it counts.</summary>
    public void EndFrame(bool counted)
    {
        if (!counted) return;
        for (int i = 0; i < frame.Length; i++)
        {
            bytes[i] += frame[i];
            if (frame[i] > 0) frames[i]++;
        }
    }

    public void Print(int steadyFrames)
    {
        Console.WriteLine("  steady frames' bytes by phase (bytes per frame, frames that allocate):");
        for (int i = 0; i < Phases.Length; i++)
            if (bytes[i] > 0) Console.WriteLine($"    {Phases[i],-15} {bytes[i] / (double)Math.Max(1, steadyFrames),8:F1}  {frames[i],5}");
    }
}
