using RushLine.Engine.Core;

namespace RushLine.Game.PowerUps;

/// <summary>The fireball power-up: the final throw reaches further result zones.</summary>
[Serializable]
public sealed class FireballUpSettings : PowerUpSettings
{
    public int PlusZones;

    /// <summary>The burst shown at the carrier's ball when the power-up is applied.</summary>
    public SceneObject ExplosionVfx = null!;
}
