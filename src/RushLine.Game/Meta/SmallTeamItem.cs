using RushLine.Engine.Core;
using RushLine.Engine.UI;
using RushLine.Game.Flow;

namespace Menu;

/// <summary>A team's name and icon in a small panel (the announcer's two sides).</summary>
public sealed class SmallTeamItem : Behaviour
{
    public Label nameLabel = null!;
    public Image icon = null!;

    public void Set(Team team)
    {
        nameLabel.Text = team.Name;
        icon.Sprite = team.Icon;
    }
}
