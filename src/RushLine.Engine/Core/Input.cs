using System.Numerics;

namespace RushLine.Engine.Core;

/// <summary>
/// The primary pointer (mouse button or first touch), touches and keys, as fed by whichever host runs.
/// Positions are screen pixels with the origin at the bottom-left corner and Y up.
/// Hosts either queue events as the devices report them (so a press and release between two frames still
/// counts, each with its own position) or report the state once a frame; the frame's first phase turns
/// either into this frame's events, which every later phase of the frame sees alike.
/// </summary>
public static class Input
{
    static InputState State => EngineState.Current.Input;

    /// <summary>The pointer went down during the last frame (also when it came up again before this one).</summary>
    public static bool PointerDown => State.wentDown;

    public static bool PointerHeld => State.held;

    /// <summary>The pointer came up during the last frame.</summary>
    public static bool PointerUp => State.cameUp;

    public static Vector2 PointerPosition => State.position;

    /// <summary>This frame's pointer events in the order they happened.</summary>
    public static IReadOnlyList<PointerInput> PointerEvents => State.frameEvents;

    /// <summary>Fingers on the screen; the mouse counts as one while its button is held.</summary>
    public static int TouchCount => State.touchCount;

    /// <summary>When off, only the first touch is reported.</summary>
    public static bool MultiTouchEnabled
    {
        get => State.multiTouch;
        set => State.multiTouch = value;
    }

    /// <summary>The key went down during the last frame (also when it came up again before this one).</summary>
    public static bool GetKeyDown(Key key) => State.keysDown.Contains(key);

    public static bool GetKey(Key key) => State.keysHeld.Contains(key);

    /// <summary>The first gamepad's left stick (Y up, no longer than 1) and its main button, as reported this frame.</summary>
    public static PadState Pad => State.pad;

    /// <summary>The gamepad's main button went down this frame.</summary>
    public static bool PadButtonDown => State.padButtonDown;

    /// <summary>
    /// A tap that needs no place: the pointer went down, or Space, Enter or the gamepad's main button did (the
    /// quick-time ring and the aim gauge take any of them). Nothing taps the game while it is paused.
    /// </summary>
    public static bool TapDown => !Time.Paused && AnyTapDown;

    /// <summary>Some key or the gamepad's main button went down this frame (a paused game wakes on any).</summary>
    public static bool AnyKeyDown => State.keysDown.Count > 0 || State.padButtonDown;

    static bool AnyTapDown => State.wentDown || State.padButtonDown || State.keysDown.Contains(Key.Space) || State.keysDown.Contains(Key.Enter);

    /// <summary>Hosts report the first gamepad once a frame (nothing when none is connected).</summary>
    public static void FeedPad(PadState pad) => State.padFed = pad;

    /// <summary>
    /// Hosts that poll report the pointer once per frame before the loop runs; the last report of a frame
    /// wins over queued events (the player bot plays over the devices this way).
    /// </summary>
    public static void FeedPointer(bool isHeld, Vector2 position, int touchCount)
    {
        var s = State;
        s.levelFed = true;
        s.held = isHeld;
        s.position = position;
        s.touchCount = touchCount;
    }

    /// <summary>Hosts that poll report every key held this frame.</summary>
    public static void FeedKey(Key key) => State.keysFed.Add(key);

    /// <summary>Hosts that listen to the devices queue each pointer event as it happens.</summary>
    public static void QueuePointer(PointerAction action, Vector2 position) => State.queued.Add(new PointerInput(action, position));

    /// <summary>Hosts that listen to the devices queue each key press and release as it happens.</summary>
    public static void QueueKey(Key key, bool pressed) => State.queuedKeys.Add((key, pressed));

    /// <summary>The frame's first phase: turns what the hosts reported since the last frame into this frame's input.</summary>
    internal static void BeginFrame() => State.BeginFrame();
}
