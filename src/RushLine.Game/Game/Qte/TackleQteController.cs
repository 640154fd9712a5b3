using RushLine.Game.Flow;

namespace RushLine.Game.Qte;

/// <summary>An ordinary tackler's quick-time event.</summary>
public sealed class TackleQteController : QteControllerBase
{
    protected override QteSettings settings => GameSettings.Instance!.TackleQteSettings;
}
