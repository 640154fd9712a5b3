using RushLine.Game.Flow;

namespace RushLine.Game.PowerUps;

/// <summary>Armour on the whole side: running into enemies no longer costs a carrier speed.</summary>
public sealed class Unbreakable : PowerUp
{
    public override PowerUpSettings? settings => Settings;

    static UnbreakablePowerUpSettings Settings => GameSettings.Instance!.UnbreakablePowerUpSettings;

    public override void Apply()
    {
        var s = Settings;
        foreach (var player in GetPlayers())
        {
            player.CanTakeSpeedBonusForEnemy = false;
            WornItem.PutOn(s.ArmorTemplate, player.ArmorSlot, player);
        }
    }
}
