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

    /// <summary>Hosts report focus changes; behaviours hear them as OnApplicationFocus.</summary>
    public static void SetFocus(bool focused)
    {
        if (State.focus == focused) return;
        State.focus = focused;
        EngineLoop.BroadcastFocus(focused);
    }
}
