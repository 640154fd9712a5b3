/*
 * Turns engine colours and matrices into the forms raylib takes, through stateless extension
 * methods.
 */
using System.Numerics;
using EngineColor = RushLine.Engine.Mathematics.Color;

namespace RushLine.Engine.Raylib.Rendering;

/// <summary>Engine values to raylib's.</summary>
public static class RaylibConvert
{
    public static Raylib_cs.Color ToRaylib(this EngineColor c) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Vector3 ToVector3(this EngineColor c) => new(c.R, c.G, c.B);

    /// <summary>raylib stores matrices transposed relative to System.Numerics.</summary>
    public static Matrix4x4 ToRaylib(this Matrix4x4 m) => Matrix4x4.Transpose(m);

    /// <summary>
    /// Rounds before clamping, so 0.5 becomes 128, and an overbright 1.2 (306) stops at 255 instead
    /// of wrapping.
    /// </summary>
    static byte Byte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
}
