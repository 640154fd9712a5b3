using RushLine.Engine.Diagnostics;
using RushLine.Game.Flow;

namespace RushLine.Game.PowerUps;

/// <summary>Stand-in until the power-up effects are built: the fireball power-up with its settings and no effect yet.</summary>
public sealed class FireballUp : PowerUp
{
    public override PowerUpSettings? settings => GameSettings.Instance!.FireballUpSettings;

    public override void Apply() => Log.Info("FireballUp stand-in: applied, with no effect yet.");
}
