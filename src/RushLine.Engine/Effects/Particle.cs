using System.Numerics;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Effects;

/// <summary>One live particle. Position and velocity are in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;
    /// <summary>Size and colour now, after the changes over the particle's life.</summary>
    public float Size;
    public Color Color;
}
