using System.Diagnostics;
using RushLine.Engine.Hosting;

namespace RushLine.Bench;

/// <summary>The bot's own thinking, timed apart from the game it plays.</summary>
sealed class TimedInput(IInputSource player) : IInputSource
{
    public long Ticks;

    public void BeforeFrame()
    {
        long start = Stopwatch.GetTimestamp();
        player.BeforeFrame();
        Ticks += Stopwatch.GetTimestamp() - start;
    }
}
