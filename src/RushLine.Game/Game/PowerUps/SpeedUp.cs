using RushLine.Game.Flow;

namespace RushLine.Game.PowerUps;

/// <summary>Winged boots on the whole side: every carrier gets his speed back faster after a hit.</summary>
public sealed class SpeedUp : PowerUp
{
    public override PowerUpSettings? settings => Settings;

    static SpeedUpSettings Settings => GameSettings.Instance!.SpeedUpSettings;

    public override void Apply()
    {
        var s = Settings;
        foreach (var player in GetPlayers())
        {
            WornItem.PutOn(s.BootsTemplate?.SceneObject, player.BootsSlot, player);
            player.AdditionalSpeedRestoring = s.AdditionalRestoringSpeed;
        }
    }
}
