/*
 * Selects how ParticleColor.Pick derives a start colour: fixed, by time or random.
 */
namespace RushLine.Engine.Effects;

public enum ParticleColorMode
{
    Color,
    Gradient,
    RandomColor,
    TwoColors,
}
