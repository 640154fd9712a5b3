namespace RushLine.Engine.Effects;

/// <summary><see cref="Count"/> particles at once, <see cref="Time"/> seconds into each play of the effect.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
