using RushLine.Engine.Diagnostics;

namespace RushLine.Engine.Core;

/// <summary>
/// The game clock. Game code never reads the wall clock: the host hands each frame's real duration to the
/// loop, and everything here derives from that, so a headless run steps time exactly.
/// </summary>
public static class Time
{
    static ClockState Clock => EngineState.Current.Clock;

    /// <summary>Scaled seconds of the current frame (the fixed step inside fixed updates).</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of the current frame, also inside fixed updates.</summary>
    public static float FrameDeltaTime => Clock.frameDelta;

    public static float UnscaledDeltaTime => Clock.unscaledDelta;

    /// <summary>Scaled seconds since the game started.</summary>
    public static double TimeSinceStart => Clock.time;

    /// <summary>Real seconds since the game started.</summary>
    public static double UnscaledTime => Clock.unscaledTime;

    /// <summary>Scaled time at the current fixed step.</summary>
    public static double FixedTime
    {
        get => Clock.fixedTime;
        internal set => Clock.fixedTime = value;
    }

    /// <summary>
    /// Multiplies the passing of game time; 0 pauses it. A scale that is negative or not a finite number is
    /// refused with a log line and the clock keeps the one it had (an endless scale would never finish its fixed steps).
    /// </summary>
    public static float TimeScale
    {
        get => Clock.timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Log.Warning($"time scale {value} refused: it must be a finite number of 0 or more (kept {Clock.timeScale})");
                return;
            }
            Clock.timeScale = value;
        }
    }

    /// <summary>
    /// While set, neither scaled nor unscaled game time passes (the game's pause): frames still run, so windows
    /// take presses, but every timer, tween, countdown and physics step waits.
    /// </summary>
    public static bool Paused
    {
        get => Clock.paused;
        set => Clock.paused = value;
    }

    /// <summary>Seconds of scaled time per fixed step.</summary>
    public static float FixedDeltaTime
    {
        get => Clock.fixedDelta;
        set => Clock.fixedDelta = value;
    }

    /// <summary>The longest scaled frame the loop will simulate, so one hitch cannot stall the game in fixed steps.</summary>
    public static float MaximumDeltaTime
    {
        get => Clock.maximumDelta;
        set => Clock.maximumDelta = value;
    }

    public static int FrameCount => Clock.frameCount;

    /// <summary>Frames per second the host paces to; -1 runs as fast as it can.</summary>
    public static int TargetFrameRate
    {
        get => Clock.targetFrameRate;
        set => Clock.targetFrameRate = value;
    }

    public static bool InFixedStep
    {
        get => Clock.inFixedStep;
        internal set => Clock.inFixedStep = value;
    }

    internal static void Advance(float unscaledDelta) => Clock.Advance(unscaledDelta);
}
