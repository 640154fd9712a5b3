using System.Numerics;

namespace RushLine.Engine.Mathematics;

/// <summary>The world's axes as the game sees them: X across the field to the right, Y up, Z down-field.</summary>
public static class Directions
{
    public static readonly Vector3 Right = new(1f, 0f, 0f);
    public static readonly Vector3 Up = new(0f, 1f, 0f);
    public static readonly Vector3 Forward = new(0f, 0f, 1f);
}
