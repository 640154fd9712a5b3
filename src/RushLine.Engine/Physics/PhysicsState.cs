using System.Numerics;

namespace RushLine.Engine.Physics;

/// <summary>The physics settings and the simulation of the run; <see cref="Physics"/> is their face.</summary>
sealed class PhysicsState
{
    public static readonly Vector3 EarthGravity = new(0f, -9.81f, 0f);

    internal Vector3 gravity = EarthGravity;
    internal readonly int[] collides = NewMatrix();

    /// <summary>Made on first use, dropped when its scene unloads.</summary>
    internal PhysicsWorld? World;

    static int[] NewMatrix()
    {
        var m = new int[32];
        Array.Fill(m, ~0);
        return m;
    }
}
