using System.Numerics;
using RushLine.Engine.Core;
using RL = Raylib_cs.Raylib;

namespace RushLine.Engine.Raylib.Window;

/// <summary>
/// Hands the window's devices to the engine once a frame: the screen size, focus, the mouse as the primary
/// pointer and the keys. With the device events heard (<see cref="DeviceEvents"/>) every button and key event
/// since the last frame is queued in order, so quick clicks and key taps count; otherwise the state is polled
/// (the mouse, or the first touch on a touch screen). raylib counts pixels from the top; the engine from the bottom.
/// </summary>
static class DeviceInput
{
    static readonly Dictionary<int, Key> keysByCode = KeyMap.All.ToDictionary(k => (int)k.Raylib, k => k.Key);
    static Vector2 lastPosition = new(float.NaN);

    /// <summary>Keys that went down since the last frame (the window's own shortcuts look here).</summary>
    public static readonly HashSet<Key> Pressed = new();

    public static void Feed()
    {
        int width = RL.GetRenderWidth(), height = RL.GetRenderHeight();
        Platform.SetScreenSize(width, height);
        Platform.SetFocus(RL.IsWindowFocused());
        Pressed.Clear();
        if (DeviceEvents.Listening) FeedEvents(height);
        else Poll(height);
        FeedPad();
    }

    /// <summary>The first gamepad's left stick (raylib's Y points down) and its south face button.</summary>
    static void FeedPad()
    {
        if (!RL.IsGamepadAvailable(0)) return;
        var stick = new Vector2(RL.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftX), -RL.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftY));
        Input.FeedPad(new PadState(stick, RL.IsGamepadButtonDown(0, Raylib_cs.GamepadButton.RightFaceDown)));
    }

    static void FeedEvents(int height)
    {
        foreach (var b in DeviceEvents.Buttons)
        {
            var at = new Vector2(b.Position.X, height - b.Position.Y);
            Input.QueuePointer(b.Pressed ? PointerAction.Press : PointerAction.Release, at);
            lastPosition = at;
        }
        DeviceEvents.Buttons.Clear();
        var mouse = RL.GetMousePosition();
        var now = new Vector2(mouse.X, height - mouse.Y);
        if (now != lastPosition) Input.QueuePointer(PointerAction.Move, now);
        lastPosition = now;

        foreach (var (code, pressed) in DeviceEvents.Keys)
        {
            if (!keysByCode.TryGetValue(code, out var key)) continue;
            Input.QueueKey(key, pressed);
            if (pressed) Pressed.Add(key);
        }
        DeviceEvents.Keys.Clear();
    }

    static void Poll(int height)
    {
        bool mouseHeld = RL.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        int touches = RL.GetTouchPointCount();
        var position = RL.GetMousePosition();
        if (touches > 0 && !mouseHeld) position = RL.GetTouchPosition(0);
        bool held = mouseHeld || touches > 0;
        Input.FeedPointer(held, new Vector2(position.X, height - position.Y), Math.Max(touches, mouseHeld ? 1 : 0));

        foreach (var (key, raylibKey) in KeyMap.All)
        {
            if (RL.IsKeyDown(raylibKey)) Input.FeedKey(key);
            if (RL.IsKeyPressed(raylibKey)) Pressed.Add(key);
        }
    }
}
