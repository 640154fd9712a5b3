using System.Numerics;

namespace RushLine.Engine.Core;

/// <summary>
/// The primary pointer (mouse button or first touch), touches and keys, as fed by whichever host runs.
/// Positions are screen pixels with the origin at the bottom-left corner and Y up.
/// </summary>
public static class Input
{
    static bool held, wasHeld;
    static readonly HashSet<Key> keysHeld = new();
    static readonly HashSet<Key> keysDown = new();
    static readonly HashSet<Key> keysFed = new();

    public static bool PointerDown => held && !wasHeld;
    public static bool PointerHeld => held;
    public static bool PointerUp => !held && wasHeld;
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Fingers on the screen; the mouse counts as one while its button is held.</summary>
    public static int TouchCount { get; private set; }

    /// <summary>When off, only the first touch is reported.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    public static bool GetKeyDown(Key key) => keysDown.Contains(key);
    public static bool GetKey(Key key) => keysHeld.Contains(key);

    /// <summary>Hosts report the pointer once per frame before the loop runs.</summary>
    public static void FeedPointer(bool isHeld, Vector2 position, int touchCount)
    {
        held = isHeld;
        PointerPosition = position;
        TouchCount = MultiTouchEnabled ? touchCount : Math.Min(touchCount, 1);
    }

    /// <summary>Hosts report every key held this frame.</summary>
    public static void FeedKey(Key key) => keysFed.Add(key);

    /// <summary>Called by the loop at the start of a frame: derives "went down" and "came up" from the last frame.</summary>
    internal static void BeginFrame()
    {
        keysDown.Clear();
        foreach (var k in keysFed)
            if (!keysHeld.Contains(k)) keysDown.Add(k);
        keysHeld.Clear();
        foreach (var k in keysFed) keysHeld.Add(k);
        keysFed.Clear();
    }

    /// <summary>Called by the loop at the end of a frame.</summary>
    internal static void EndFrame() => wasHeld = held;

    internal static void Reset()
    {
        held = wasHeld = false;
        PointerPosition = Vector2.Zero;
        TouchCount = 0;
        MultiTouchEnabled = true;
        keysHeld.Clear();
        keysDown.Clear();
        keysFed.Clear();
    }
}
