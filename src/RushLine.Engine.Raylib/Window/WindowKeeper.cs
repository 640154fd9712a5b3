using Raylib_cs;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RL = Raylib_cs.Raylib;

namespace RushLine.Engine.Raylib.Window;

/// <summary>
/// Keeps the window where the player left it: puts back the saved place, size and full screen at start (on a
/// connected monitor), follows the game's full-screen requests (F11, the settings) and saves on quit. Full
/// screen is a borderless window the size of the monitor; the place kept is the one it had as a window.
/// </summary>
sealed class WindowKeeper
{
    WindowPlacement windowed;

    public WindowKeeper(bool restore)
    {
        windowed = Current(fullScreen: false);
        if (restore && WindowPlacement.Load() is { } saved)
        {
            var placed = saved.OntoMonitors(Monitors());
            RL.SetWindowSize(placed.Width, placed.Height);
            RL.SetWindowPosition(placed.X, placed.Y);
            windowed = placed with { FullScreen = false };
            if (placed.FullScreen) RL.ToggleBorderlessWindowed();
        }
        Platform.ReportFullScreen(IsFullScreen);
    }

    static bool IsFullScreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Once a frame, before the game's: acts on a full-screen request and notes the window's place.</summary>
    public void Frame()
    {
        if (Platform.TakeFullScreenRequest() is bool wanted && wanted != IsFullScreen) RL.ToggleBorderlessWindowed();
        Platform.ReportFullScreen(IsFullScreen);
        if (!IsFullScreen) windowed = Current(fullScreen: false);
    }

    public void Save() => (windowed with { FullScreen = IsFullScreen }).Save();

    static WindowPlacement Current(bool fullScreen)
    {
        var at = RL.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, RL.GetScreenWidth(), RL.GetScreenHeight(), fullScreen);
    }

    static List<WindowPlacement.Area> Monitors()
    {
        var list = new List<WindowPlacement.Area>();
        for (int i = 0; i < RL.GetMonitorCount(); i++)
        {
            var at = RL.GetMonitorPosition(i);
            list.Add(new WindowPlacement.Area((int)at.X, (int)at.Y, RL.GetMonitorWidth(i), RL.GetMonitorHeight(i)));
        }
        return list;
    }
}
