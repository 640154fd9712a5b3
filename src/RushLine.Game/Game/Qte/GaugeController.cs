using RushLine.Engine.Core;

namespace RushLine.Game.Qte;

/// <summary>Stand-in until the aim gauge of the final throw is built; nothing uses it yet.</summary>
public sealed class GaugeController : Behaviour
{
}
