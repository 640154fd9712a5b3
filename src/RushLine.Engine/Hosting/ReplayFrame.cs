using RushLine.Engine.Core;

namespace RushLine.Engine.Hosting;

/// <summary>
/// What the hosts reported before one frame, exactly as the engine took it: the frame's real seconds, the
/// screen size and focus when they changed, the pointer as polled (the bot feeds it this way) or as queued
/// events, the keys held and the key events, and the gamepad.
/// </summary>
public sealed class ReplayFrame
{
    public float Delta { get; init; }
    public (int Width, int Height)? Screen { get; init; }
    public bool? Focus { get; init; }

    /// <summary>The pointer as a polling host reported it, or null when it was queued as events.</summary>
    public FedPointer? Fed { get; init; }

    public List<PointerInput> Events { get; init; } = new();
    public List<Key> KeysHeld { get; init; } = new();
    public List<(Key Key, bool Pressed)> KeyEvents { get; init; } = new();
    public PadState Pad { get; init; }
}

/// <summary>A polled pointer: held or not, where, how many fingers.</summary>
public readonly record struct FedPointer(bool Held, System.Numerics.Vector2 Position, int TouchCount);
