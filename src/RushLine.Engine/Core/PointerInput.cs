using System.Numerics;

namespace RushLine.Engine.Core;

/// <summary>One event of the primary pointer, where it happened (screen pixels, origin bottom-left).</summary>
public readonly record struct PointerInput(PointerAction Action, Vector2 Position);
