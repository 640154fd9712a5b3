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
    static PlatformState State => EngineState.Current.Platform;

    public static string Name
    {
        get => State.name;
        set => State.name = value;
    }

    /// <summary>A development run (the --dev switch): debug shortcuts and debug levels are allowed.</summary>
    public static bool IsDevelopmentRun
    {
        get => State.developmentRun;
        set => State.developmentRun = value;
    }

    public static NetworkReachability Reachability
    {
        get => State.reachability;
        set => State.reachability = value;
    }

    public static int ScreenWidth => State.width;
    public static int ScreenHeight => State.height;

    public static bool HasFocus => State.focus;

    /// <summary>Pixels along the bottom of the window covered by the platform's own strip (a banner advert); the UI keeps clear of them.</summary>
    public static float BottomInset => State.bottomInset;

    public static void SetBottomInset(float pixels) => State.bottomInset = Math.Clamp(pixels, 0f, State.height * 0.5f);

    /// <summary>Hosts report the drawable size whenever it may have changed.</summary>
    public static void SetScreenSize(int width, int height)
    {
        State.width = Math.Max(1, width);
        State.height = Math.Max(1, height);
    }

    /// <summary>True while the window fills the screen, as the host last reported.</summary>
    public static bool IsFullScreen => State.fullScreen;

    /// <summary>Hosts with a window report whether it fills the screen.</summary>
    public static void ReportFullScreen(bool fullScreen) => State.fullScreen = fullScreen;

    /// <summary>Asks the host to fill the screen or go back to a window, at the start of the next frame.</summary>
    public static void RequestFullScreen(bool fullScreen) => State.fullScreenRequest = fullScreen;

    /// <summary>The full-screen request the host has not acted on yet, or null.</summary>
    public static bool? PendingFullScreen => State.fullScreenRequest;

    /// <summary>The host takes the request it has not yet acted on, if any.</summary>
    public static bool? TakeFullScreenRequest()
    {
        var request = State.fullScreenRequest;
        State.fullScreenRequest = null;
        return request;
    }

    /// <summary>Whether Esc quits the game; a scene that gives Esc a meaning of its own (a pause window) turns it off.</summary>
    public static bool EscapeQuits
    {
        get => State.escapeQuits;
        set => State.escapeQuits = value;
    }

    /// <summary>True once the game asked to quit; the host ends the run after the frame (progress saved).</summary>
    public static bool QuitRequested => State.quitRequested;

    public static void RequestQuit() => State.quitRequested = true;

    /// <summary>Hosts report focus changes; behaviours hear them as OnApplicationFocus.</summary>
    public static void SetFocus(bool focused)
    {
        if (State.focus == focused) return;
        State.focus = focused;
        EngineLoop.BroadcastFocus(focused);
    }
}
