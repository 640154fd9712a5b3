using RushLine.Engine.Core;

namespace RushLine.Game.PowerUps;

/// <summary>The speed power-up: faster recovery of the carrier's speed, shown by winged boots.</summary>
[Serializable]
public sealed class SpeedUpSettings : PowerUpSettings
{
    public float AdditionalRestoringSpeed;

    /// <summary>The boots put on each character of the player's side.</summary>
    public Transform BootsTemplate = null!;
}
