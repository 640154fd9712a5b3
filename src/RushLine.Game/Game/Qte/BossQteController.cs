/*
 * Runs the event flow inherited from QteControllerBase on the boss's settings record.
 */
using RushLine.Game.Flow;

namespace RushLine.Game.Qte;

/// <summary>The boss's quick-time event.</summary>
public sealed class BossQteController : QteControllerBase
{
    protected override QteSettings settings => GameSettings.Instance!.BossQteSettings;
}
