namespace RushLine.Engine.Core;

/// <summary>
/// The game clock. Game code never reads the wall clock: the host hands each frame's real duration to the
/// loop, and everything here derives from that, so a headless run steps time exactly.
/// </summary>
public static class Time
{
    static float timeScale = 1f;

    /// <summary>Scaled seconds of the current frame (the fixed step inside fixed updates).</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of the current frame, also inside fixed updates.</summary>
    public static float FrameDeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the game started.</summary>
    public static double TimeSinceStart { get; private set; }

    /// <summary>Real seconds since the game started.</summary>
    public static double UnscaledTime { get; private set; }

    /// <summary>Scaled time at the current fixed step.</summary>
    public static double FixedTime { get; internal set; }

    /// <summary>Multiplies the passing of game time; 0 pauses it.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Seconds of scaled time per fixed step.</summary>
    public static float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The longest scaled frame the loop will simulate, so one hitch cannot stall the game in fixed steps.</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    public static int FrameCount { get; private set; }

    /// <summary>Frames per second the host paces to; -1 runs as fast as it can.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    public static bool InFixedStep { get; internal set; }

    internal static void Advance(float unscaledDelta)
    {
        if (float.IsNaN(unscaledDelta) || unscaledDelta < 0f) unscaledDelta = 0f;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        FrameDeltaTime = MathF.Min(unscaledDelta, MaximumDeltaTime) * timeScale;
        TimeSinceStart += FrameDeltaTime;
        FrameCount++;
    }

    internal static void Reset()
    {
        timeScale = 1f;
        FrameDeltaTime = UnscaledDeltaTime = 0f;
        TimeSinceStart = UnscaledTime = FixedTime = 0;
        FixedDeltaTime = 0.02f;
        FrameCount = 0;
        TargetFrameRate = -1;
        InFixedStep = false;
    }
}
