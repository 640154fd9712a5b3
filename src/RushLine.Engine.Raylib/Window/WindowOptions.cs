namespace RushLine.Engine.Raylib.Window;

/// <summary>How the window host runs: size, the first scene, and when to stop.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "RushLine";
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public required string Scene { get; init; }

    /// <summary>Open where the window was left last time (saved place, size and full screen) instead of at <see cref="Width"/> x <see cref="Height"/>.</summary>
    public bool RestorePlacement { get; init; }

    /// <summary>Stop after this many frames (null: run until the player quits).</summary>
    public int? Frames { get; init; }

    /// <summary>Stop after the frame in which this holds (the bot's level count).</summary>
    public Func<bool>? StopWhen { get; init; }

    /// <summary>Write a PNG of the window here at <see cref="ScreenshotFrame"/> and stop.</summary>
    public string? ScreenshotPath { get; init; }
    public int ScreenshotFrame { get; init; } = 1;

    /// <summary>Wait out each frame to the target frame rate; benchmarks turn it off.</summary>
    public bool PaceFrames { get; init; } = true;

    /// <summary>Ask for 4x multisampling (the window opens without it when the GPU refuses).</summary>
    public bool Multisampling { get; init; } = true;

    /// <summary>What the renderer spends on a frame (shadow map size, level of detail).</summary>
    public Rendering.RenderSettings Render { get; init; } = new();

    /// <summary>Plays over the mouse when set (the player bot): consulted after the devices, before each frame.</summary>
    public Hosting.IInputSource? InputSource { get; init; }

    /// <summary>
    /// Work that runs elsewhere while the window opens (the asset check, the player's files): when set, the
    /// window opens hidden and this is waited for; it shows once this returns null, or closes unseen when
    /// this returns an exit code, which <see cref="WindowHost.Run"/> then returns.
    /// </summary>
    public Func<int?>? WhileOpening { get; init; }

    /// <summary>Called after each frame with its frame number and the seconds it took (benchmarks).</summary>
    public Action<int, double>? AfterFrame { get; init; }
}
