namespace RushLine.Engine.Core;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrier,
    ReachableViaLocalArea,
}

/// <summary>Facts about where the game runs, set by the host.</summary>
public static class Platform
{
    public static string Name { get; set; } = OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Linux";

    /// <summary>A development run (the --dev switch): debug shortcuts and debug levels are allowed.</summary>
    public static bool IsDevelopmentRun { get; set; }

    public static NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalArea;

    public static int ScreenWidth { get; private set; } = 540;
    public static int ScreenHeight { get; private set; } = 960;

    public static bool HasFocus { get; private set; } = true;

    /// <summary>Pixels along the bottom of the window covered by the platform's own strip (a banner advert); the UI keeps clear of them.</summary>
    public static float BottomInset { get; private set; }

    public static void SetBottomInset(float pixels) => BottomInset = Math.Clamp(pixels, 0f, ScreenHeight * 0.5f);

    /// <summary>Hosts report the drawable size whenever it may have changed.</summary>
    public static void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    /// <summary>Hosts report focus changes; behaviours hear them as OnApplicationFocus.</summary>
    public static void SetFocus(bool focused)
    {
        if (HasFocus == focused) return;
        HasFocus = focused;
        EngineLoop.BroadcastFocus(focused);
    }

    internal static void Reset()
    {
        IsDevelopmentRun = false;
        Reachability = NetworkReachability.ReachableViaLocalArea;
        ScreenWidth = 540;
        ScreenHeight = 960;
        HasFocus = true;
        BottomInset = 0f;
    }
}
