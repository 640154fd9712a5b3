using RushLine.Engine.Diagnostics;
using RushLine.Game.Flow;

namespace RushLine.Game.PowerUps;

/// <summary>Stand-in until the power-up effects are built: the speed power-up with its settings and no effect yet.</summary>
public sealed class SpeedUp : PowerUp
{
    public override PowerUpSettings? settings => GameSettings.Instance!.SpeedUpSettings;

    public override void Apply() => Log.Info("SpeedUp stand-in: applied, with no effect yet.");
}
