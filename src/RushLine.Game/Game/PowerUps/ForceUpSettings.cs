namespace RushLine.Game.PowerUps;

/// <summary>The force power-up: a head start of speed and an earlier power mode.</summary>
[Serializable]
public sealed class ForceUpSettings : PowerUpSettings
{
    public float AdditionalStartSpeed;
    public float AdditionalSpeedToFavor;
}
