using RushLine.Game.Flow;
using RushLine.UI;

namespace Menu;

/// <summary>The table the league window shows and how it comes on.</summary>
public sealed class LeagueWindowContent : PopupContentBase
{
    public League League = null!;

    /// <summary>The player's row, 0 at the top.</summary>
    public int Position;

    /// <summary>Animate the player's move from the row below up to <see cref="Position"/>.</summary>
    public bool ShowChangePositionAnimation;

    /// <summary>Fly the rows in.</summary>
    public bool ShowTeamsAppearAnimation;
}
