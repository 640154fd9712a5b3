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
        return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "no display to open the window on (DISPLAY is not set); start one or run with --headless"
            : null;
    }

    /// <summary>Runs the game in a window; returns the process exit code.</summary>
    public static int Run(WindowOptions options)
    {
        if (DisplayProblem() is { } problem)
        {
            Console.Error.WriteLine($"RushLine: {problem}");
            return 1;
        }
        if (!Open(options)) return 1;

        var services = RenderPasses.Services;
        SceneRenderer? renderer = null;
        int exitCode = 0;
        try
        {
            foreach (var service in services) Guard(service.Start, service, "start");
            renderer = new SceneRenderer();
            SceneManager.LoadSceneNow(options.Scene);
            exitCode = Loop(options, renderer);
        }
        catch (Exception e)
        {
            Log.Exception(e, "window");
            exitCode = 1;
        }
        finally
        {
            EngineLoop.BroadcastQuit();
            Prefs.Store.Save();
            for (int i = services.Count - 1; i >= 0; i--) Guard(services[i].Stop, services[i], "stop");
            renderer?.Unload();
            RL.CloseWindow();
        }
        return exitCode;
    }

    static bool Open(WindowOptions options)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        RL.SetConfigFlags(options.Multisampling ? flags | ConfigFlags.Msaa4xHint : flags);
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
        // Esc is ours to handle: the game saves before it quits.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(0);
        return true;
    }

    static int Loop(WindowOptions options, SceneRenderer renderer)
    {
        var clock = Stopwatch.StartNew();
        double lastStart = clock.Elapsed.TotalSeconds - 1.0 / 60.0;
        int frame = 0;
        bool screenshotDone = false;
        int exitCode = 0;
        while (true)
        {
            if (RL.WindowShouldClose() || RL.IsKeyPressed(KeyboardKey.Escape)) break;
            if (RL.IsKeyPressed(KeyboardKey.F11)) RL.ToggleBorderlessWindowed();

            double start = clock.Elapsed.TotalSeconds;
            float delta = (float)(start - lastStart);
            lastStart = start;
            frame++;
            DeviceInput.Feed();
            bool capture = options.ScreenshotPath is not null && frame == options.ScreenshotFrame;
            EngineLoop.RunFrame(delta, () => DrawFrame(renderer, delta, capture ? options.ScreenshotPath : null, ref screenshotDone, ref exitCode));
            options.AfterFrame?.Invoke(frame, clock.Elapsed.TotalSeconds - start);

            if (capture) return screenshotDone ? exitCode : 1;
            if (options.Frames is int limit && frame >= limit) break;
            if (options.PaceFrames) Pace(clock, start);
        }
        return exitCode;
    }

    static void DrawFrame(SceneRenderer renderer, float delta, string? screenshotPath, ref bool screenshotDone, ref int exitCode)
    {
        foreach (var service in RenderPasses.Services) Guard(service.Frame, service, "frame");
        RL.BeginDrawing();
        try
        {
            renderer.Draw(delta);
            if (screenshotPath is not null)
            {
                screenshotDone = true;
                exitCode = Screenshot.Write(screenshotPath) ? 0 : 1;
            }
        }
        finally
        {
            RL.EndDrawing();
        }
    }

    /// <summary>Sleeps out the rest of the frame at the target rate (60 when the game sets none).</summary>
    static void Pace(Stopwatch clock, double frameStart)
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
