using System.Diagnostics;
using Raylib_cs;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Raylib.Rendering;
using RL = Raylib_cs.Raylib;

namespace RushLine.Engine.Raylib.Window;

/// <summary>
/// The window's frames: input, the engine frame with real elapsed seconds, drawing inside it. The draw
/// callback is made once, so a steady frame allocates nothing here.
/// </summary>
sealed class FrameLoop
{
    readonly WindowOptions options;
    readonly SceneRenderer renderer;
    readonly WindowKeeper? keeper;
    readonly Action draw;
    readonly HashSet<IBackendService> failedServices = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    double lastStart;
    float delta;
    int frame;
    bool capture, captured;

    public FrameLoop(WindowOptions options, SceneRenderer renderer, WindowKeeper? keeper = null)
    {
        this.options = options;
        this.renderer = renderer;
        this.keeper = keeper;
        draw = Draw;
        lastStart = clock.Elapsed.TotalSeconds - 1.0 / 60.0;
    }

    public int ExitCode { get; private set; }

    /// <summary>When the frame that just ran began, on this loop's clock.</summary>
    public double FrameStart { get; private set; }

    public Stopwatch Clock => clock;

    /// <summary>Runs one frame; false once the game should stop (close box, Esc where it quits, the game's quit, frame limit, screenshot written).</summary>
    public bool Step()
    {
        DeviceInput.Feed();
        if (RL.WindowShouldClose() || (Platform.EscapeQuits && DeviceInput.Pressed.Contains(Key.Escape))) return false;
        if (DeviceInput.Pressed.Contains(Key.F11)) Platform.RequestFullScreen(!Platform.IsFullScreen);
        keeper?.Frame();

        frame++;
        double start = clock.Elapsed.TotalSeconds;
        // The gap since the last frame began, so pacing, hitches and time spent elsewhere all count.
        delta = (float)(start - lastStart);
        lastStart = FrameStart = start;
        options.InputSource?.BeforeFrame();
        if (options.InputSource is { } source) delta = source.FrameDelta(delta);
        capture = options.ScreenshotPath is not null && frame == options.ScreenshotFrame;
        EngineLoop.RunFrame(delta, draw);
        options.AfterFrame?.Invoke(frame, clock.Elapsed.TotalSeconds - start);

        if (capture)
        {
            if (!captured) ExitCode = 1;
            return false;
        }
        if (options.StopWhen?.Invoke() == true || Platform.QuitRequested) return false;
        return options.Frames is not int limit || frame < limit;
    }

    void Draw()
    {
        var services = RenderPasses.Services;
        for (int i = 0; i < services.Count; i++)
        {
            try { services[i].Frame(); }
            catch (Exception e)
            {
                // One report per service: a broken one must not flood the log every frame.
                if (failedServices.Add(services[i])) Log.Exception(e, $"{services[i].GetType().Name} frame");
            }
        }
        RL.BeginDrawing();
        try
        {
            renderer.Draw(delta);
            if (capture)
            {
                captured = true;
                ExitCode = Screenshot.Write(options.ScreenshotPath!) ? 0 : 1;
            }
        }
        finally
        {
            RL.EndDrawing();
            if (frame == 1) StartupClock.Mark("first frame drawn");
        }
    }
}
