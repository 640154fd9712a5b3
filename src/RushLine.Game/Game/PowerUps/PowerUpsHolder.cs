using RushLine.Engine.Core;

namespace RushLine.Game.PowerUps;

/// <summary>
/// Stand-in until the heads-up row of active power-ups is built: it only keeps the list of what was
/// added, shown nowhere.
/// </summary>
public sealed class PowerUpsHolder : Behaviour
{
    [NonSerialized] readonly List<PowerUp> shown = [];

    public IReadOnlyList<PowerUp> Shown => shown;

    public void Add(PowerUp[] powerUps) => shown.AddRange(powerUps);
}
