using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Game.Flow;

namespace RushLine.Game.PowerUps;

/// <summary>The power ball: it burns in the carrier's hand (and stays alight through passes) and the final throw reaches further zones.</summary>
public sealed class FireballUp : PowerUp
{
    public override PowerUpSettings? settings => Settings;

    static FireballUpSettings Settings => GameSettings.Instance!.FireballUpSettings;

    public override void Apply()
    {
        var s = Settings;
        var root = GameRoot.Instance;
        root.BallThrowingState.AdditionalZonesForce = s.PlusZones;
        // The one ball goes from hand to hand, so lighting it once keeps it alight for every carrier.
        if (root.CurrentBall.IsAlive()) root.CurrentBall.ShowTrail(true);
        var at = root.CurrentPlayer.BallSlot.IsAlive() ? root.CurrentPlayer.BallSlot : root.CurrentPlayer.HandHolder;
        if (s.ExplosionVfx is not null) EngineObject.Instantiate(s.ExplosionVfx, at.Position, Quaternion.Identity);
    }
}
