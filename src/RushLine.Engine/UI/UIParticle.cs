using System.Numerics;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.UI;

/// <summary>One piece of confetti, in the local space of its <see cref="UIParticles"/> element.</summary>
public struct UIParticle
{
    public Vector2 Position;
    public Vector2 Velocity;
    /// <summary>Turn in the canvas plane, degrees.</summary>
    public float Rotation;
    public float Spin;
    /// <summary>Phase of the tumble that narrows and widens the piece as if it turned in depth, radians.</summary>
    public float Flip;
    public float FlipSpeed;
    public Vector2 Size;
    public Color Color;
    public float Age;
    public float Lifetime;
    /// <summary>Round pieces are drawn as discs.</summary>
    public bool Round;
}
