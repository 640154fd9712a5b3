using System.Diagnostics;
using Raylib_cs;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Raylib.Rendering;
using RushLine.Engine.Storage;
using RL = Raylib_cs.Raylib;

namespace RushLine.Engine.Raylib.Window;

/// <summary>
/// The desktop window: opens it, runs the engine frame by frame with real elapsed time, draws each frame,
/// and closes cleanly (preferences saved) on the close box, Esc, a frame limit or a finished screenshot.
/// </summary>
public static class WindowHost
{
    /// <summary>Why the game cannot open a window here, or null when it can.</summary>
    public static string? DisplayProblem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        return DisplayProbe.Problem(Environment.GetEnvironmentVariable("DISPLAY"));
    }

    /// <summary>Runs the game in a window; returns the process exit code.</summary>
    public static int Run(WindowOptions options)
    {
        if (DisplayProblem() is { } problem)
        {
            Console.Error.WriteLine($"RushLine: {problem}");
            return 2;
        }
        Ui.UiAssets.RasteriseAhead();
        if (!Open(options)) return 2;
        StartupClock.Mark("window open");
        SceneRenderer? renderer = null;
        WindowKeeper? keeper = null;
        try
        {
            if (options.WhileOpening?.Invoke() is int code) return code;
            StartupClock.Mark("ready to show");
            // Where it was left, once the preferences are read; runs for a screenshot, a replay or a bench
            // neither take the player's window place nor change it.
            keeper = new WindowKeeper(options.RestorePlacement);
            if (options.WhileOpening is not null) RL.ClearWindowState(ConfigFlags.HiddenWindow);
            renderer = Start(options);
            StartupClock.Mark("scene built");
            var loop = new FrameLoop(options, renderer, keeper);
            while (loop.Step())
                if (options.PaceFrames) Pace(loop.Clock, loop.FrameStart);
            return loop.ExitCode;
        }
        catch (Exception e)
        {
            Log.Exception(e, "window");
            return 1;
        }
        finally
        {
            if (options.RestorePlacement) keeper?.Save();
            Close(renderer);
        }
    }

    internal static bool Open(WindowOptions options)
    {
        BackendParts.Wire();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = options.WhileOpening is null ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        RL.SetConfigFlags(options.Multisampling ? flags | ConfigFlags.Msaa4xHint : flags);
        StartupClock.Mark("opening the window");
        RL.InitWindow(options.Width, options.Height, options.Title);
        if (!RL.IsWindowReady() && options.Multisampling)
        {
            Log.Warning("the window did not open with multisampling; trying without");
            RL.SetConfigFlags(flags);
            RL.InitWindow(options.Width, options.Height, options.Title);
        }
        if (!RL.IsWindowReady())
        {
            Console.Error.WriteLine("RushLine: the window could not be opened (no OpenGL 3.3 context on this display)");
            return false;
        }
        FitToScreen(options);
        // Esc is ours to handle: the game saves before it quits.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(0);
        DeviceEvents.Listen();
        if (!DeviceEvents.Listening) Log.Info("input: polling the devices once a frame (clicks shorter than a frame may be missed)");
        return true;
    }

    /// <summary>A window asked larger than the screen is made to fit it, keeping its shape.</summary>
    static void FitToScreen(WindowOptions options)
    {
        int monitor = RL.GetCurrentMonitor();
        int screenWidth = RL.GetMonitorWidth(monitor), screenHeight = RL.GetMonitorHeight(monitor);
        if (screenWidth <= 0 || screenHeight <= 0 || (options.Width <= screenWidth && options.Height <= screenHeight)) return;
        float scale = MathF.Min((float)screenWidth / options.Width, (float)screenHeight / options.Height);
        int width = Math.Max(64, (int)(options.Width * scale)), height = Math.Max(64, (int)(options.Height * scale));
        Log.Warning($"a {options.Width} x {options.Height} window does not fit the {screenWidth} x {screenHeight} screen; opened it at {width} x {height}");
        RL.SetWindowSize(width, height);
        RL.SetWindowPosition((screenWidth - width) / 2, (screenHeight - height) / 2);
    }

    /// <summary>Starts the back end's services, the renderer and the first scene in the open window.</summary>
    internal static SceneRenderer Start(WindowOptions options)
    {
        foreach (var service in RenderPasses.Services) Guard(service.Start, service, "start");
        var renderer = new SceneRenderer(options.Render);
        StartupClock.Mark("renderer ready");
        Platform.SetScreenSize(RL.GetRenderWidth(), RL.GetRenderHeight());
        SceneManager.LoadSceneNow(options.Scene);
        return renderer;
    }

    /// <summary>Tells the game it quits, saves the preferences, stops the services and closes the window.</summary>
    internal static void Close(SceneRenderer? renderer)
    {
        EngineLoop.BroadcastQuit();
        Prefs.Store.Save();
        var services = RenderPasses.Services;
        for (int i = services.Count - 1; i >= 0; i--) Guard(services[i].Stop, services[i], "stop");
        renderer?.Unload();
        RL.CloseWindow();
    }

    /// <summary>Sleeps out the rest of the frame at the target rate (60 when the game sets none).</summary>
    internal static void Pace(Stopwatch clock, double frameStart)
    {
        int rate = Time.TargetFrameRate > 0 ? Time.TargetFrameRate : 60;
        double end = frameStart + 1.0 / rate;
        double left = end - clock.Elapsed.TotalSeconds;
        // Sleep for most of it and spin the last millisecond or so: sleeps overshoot.
        if (left > 0.002) Thread.Sleep(TimeSpan.FromSeconds(left - 0.0015));
        while (clock.Elapsed.TotalSeconds < end) Thread.SpinWait(50);
    }

    static void Guard(Action action, IBackendService service, string what)
    {
        try { action(); }
        catch (Exception e) { Log.Exception(e, $"{service.GetType().Name} {what}"); }
    }
}
