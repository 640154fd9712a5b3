using System.Numerics;

namespace RushLine.Engine.UI;

/// <summary>A press, drag or release of the pointer: where in canvas units and in screen pixels, and which button (0 is the primary).</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 ScreenPosition, int Button = 0);
