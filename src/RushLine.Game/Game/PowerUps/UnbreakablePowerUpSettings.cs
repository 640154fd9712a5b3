using RushLine.Engine.Core;

namespace RushLine.Game.PowerUps;

/// <summary>The armour power-up: running into enemies no longer costs the carrier speed.</summary>
[Serializable]
public sealed class UnbreakablePowerUpSettings : PowerUpSettings
{
    /// <summary>The armour worn by each character of the player's side; it follows the character's skeleton.</summary>
    public SceneObject ArmorTemplate = null!;
}
