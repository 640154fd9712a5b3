namespace RushLine.Engine.Effects;

public enum ParticleBlend
{
    /// <summary>Covers what is behind by the particle's alpha (confetti, dust).</summary>
    Alpha,
    /// <summary>Adds light (sparks, glows).</summary>
    Additive,
}
