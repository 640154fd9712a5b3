using RushLine.Game.Flow;

namespace RushLine.Game.PowerUps;

/// <summary>A head start: every carrier starts faster and reaches power mode at a lower speed.</summary>
public sealed class ForceUp : PowerUp
{
    public override PowerUpSettings? settings => Settings;

    static ForceUpSettings Settings => GameSettings.Instance!.ForceUpSettings;

    public override void Apply()
    {
        var s = Settings;
        foreach (var player in GetPlayers())
        {
            // Replaces whatever bonus he had: the head start is the same for everyone.
            player.SpeedBonus = s.AdditionalStartSpeed;
            player.AdditionalSpeedToFavor = s.AdditionalSpeedToFavor;
        }
    }
}
