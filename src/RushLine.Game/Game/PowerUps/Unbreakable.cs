using RushLine.Engine.Diagnostics;
using RushLine.Game.Flow;

namespace RushLine.Game.PowerUps;

/// <summary>Stand-in until the power-up effects are built: the armour power-up with its settings and no effect yet.</summary>
public sealed class Unbreakable : PowerUp
{
    public override PowerUpSettings? settings => GameSettings.Instance!.UnbreakablePowerUpSettings;

    public override void Apply() => Log.Info("Unbreakable stand-in: applied, with no effect yet.");
}
