namespace RushLine.Engine.Effects;

/// <summary>The picture on each particle's quad.</summary>
public enum ParticleSprite
{
    /// <summary>A round dot that fades towards its edge.</summary>
    Soft,
    /// <summary>A flat square (confetti).</summary>
    Square,
}
