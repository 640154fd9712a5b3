using System.Numerics;

namespace RushLine.Engine.Core;

/// <summary>A gamepad as the game sees it: the left stick (Y up, no longer than 1) and the main (south) button.</summary>
public readonly record struct PadState(Vector2 Stick, bool Button);
