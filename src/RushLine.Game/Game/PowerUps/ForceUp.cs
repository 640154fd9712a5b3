using RushLine.Engine.Diagnostics;
using RushLine.Game.Flow;

namespace RushLine.Game.PowerUps;

/// <summary>Stand-in until the power-up effects are built: the force power-up with its settings and no effect yet.</summary>
public sealed class ForceUp : PowerUp
{
    public override PowerUpSettings? settings => GameSettings.Instance!.ForceUpSettings;

    public override void Apply() => Log.Info("ForceUp stand-in: applied, with no effect yet.");
}
