using System.Numerics;
using RushLine.Engine.Core;
using RL = Raylib_cs.Raylib;

namespace RushLine.Engine.Raylib.Window;

/// <summary>
/// Hands the window's devices to the engine once a frame: the screen size, focus, the mouse as the primary
/// pointer (or the first touch on a touch screen), and every key held. raylib counts pixels from the top;
/// the engine from the bottom.
/// </summary>
static class DeviceInput
{
    public static void Feed()
    {
        int width = RL.GetRenderWidth(), height = RL.GetRenderHeight();
        Platform.SetScreenSize(width, height);
        Platform.SetFocus(RL.IsWindowFocused());

        bool mouseHeld = RL.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        int touches = RL.GetTouchPointCount();
        var position = RL.GetMousePosition();
        if (touches > 0 && !mouseHeld) position = RL.GetTouchPosition(0);
        bool held = mouseHeld || touches > 0;
        Input.FeedPointer(held, new Vector2(position.X, height - position.Y), Math.Max(touches, mouseHeld ? 1 : 0));

        foreach (var (key, raylibKey) in KeyMap.All)
            if (RL.IsKeyDown(raylibKey)) Input.FeedKey(key);
    }
}
