using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Game.Flow;
using RushLine.Engine.Mathematics;

namespace RushLine.Game.Running;

/// <summary>A point one unit ahead of the carrier on the ground, for the states that look at him.</summary>
public sealed class PlayerLookAtTarget : Behaviour
{
    Player? player => GameRoot.Instance.CurrentPlayer;

    protected override void Update()
    {
        if (player is { } carrier && carrier.IsAlive()) Transform.Position = carrier.Position + Directions.Forward;
    }
}
