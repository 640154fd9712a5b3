namespace RushLine.Engine.Hosting;

/// <summary>
/// Where the window was and how big, and whether it filled the screen: kept in the preferences when the game
/// quits and put back at the next start, moved onto a connected monitor when the one it was on is gone.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    public const string XKey = "WindowX", YKey = "WindowY", WidthKey = "WindowWidth", HeightKey = "WindowHeight", FullScreenKey = "WindowFullScreen";

    /// <summary>The smallest window kept; anything smaller is taken as a broken entry.</summary>
    public const int MinimumSide = 64;

    /// <summary>A monitor's area on the desktop, in pixels.</summary>
    public readonly record struct Area(int X, int Y, int Width, int Height);

    /// <summary>The placement saved last time, or null when there is none or it is broken.</summary>
    public static WindowPlacement? Load()
    {
        if (!Storage.Prefs.HasKey(WidthKey) || !Storage.Prefs.HasKey(HeightKey)) return null;
        var p = new WindowPlacement(Storage.Prefs.GetInt(XKey), Storage.Prefs.GetInt(YKey), Storage.Prefs.GetInt(WidthKey),
            Storage.Prefs.GetInt(HeightKey), Storage.Prefs.GetInt(FullScreenKey) != 0);
        if (p.Width >= MinimumSide && p.Height >= MinimumSide) return p;
        Diagnostics.Log.Warning($"the saved window size {p.Width} x {p.Height} is too small; opening at the default size");
        return null;
    }

    public void Save()
    {
        Storage.Prefs.SetInt(XKey, X);
        Storage.Prefs.SetInt(YKey, Y);
        Storage.Prefs.SetInt(WidthKey, Width);
        Storage.Prefs.SetInt(HeightKey, Height);
        Storage.Prefs.SetInt(FullScreenKey, FullScreen ? 1 : 0);
    }

    /// <summary>
    /// This placement fitted onto the monitors: kept as it is when its middle is on one of them; otherwise
    /// centred on the first. A window larger than its monitor shrinks to it.
    /// </summary>
    public WindowPlacement OntoMonitors(IReadOnlyList<Area> monitors)
    {
        if (monitors.Count == 0) return this;
        int cx = X + Width / 2, cy = Y + Height / 2;
        var home = monitors.FirstOrDefault(m => cx >= m.X && cx < m.X + m.Width && cy >= m.Y && cy < m.Y + m.Height);
        bool onOne = home != default;
        if (!onOne) home = monitors[0];
        int w = Math.Clamp(Width, MinimumSide, Math.Max(MinimumSide, home.Width));
        int h = Math.Clamp(Height, MinimumSide, Math.Max(MinimumSide, home.Height));
        int x = onOne ? Math.Clamp(X, home.X, home.X + home.Width - w) : home.X + (home.Width - w) / 2;
        int y = onOne ? Math.Clamp(Y, home.Y, home.Y + home.Height - h) : home.Y + (home.Height - h) / 2;
        return this with { X = x, Y = y, Width = w, Height = h };
    }
}
