using System.Globalization;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;
using RushLine.Game.Flow;

namespace Menu;

/// <summary>One row of the league table: place, icon and name on a background that alternates by row.</summary>
public sealed class TeamItem : Behaviour
{
    public Label nameLabel = null!;
    public Image icon = null!;
    public Label positionLabel = null!;
    public Image background = null!;

    /// <summary>Background of even rows (from the top, 0 first) and of odd rows.</summary>
    public Color multiple;
    public Color nonMultiple;

    public SceneObject arrowUp = null!;
    public SceneObject arrowDown = null!;

    /// <summary>The moving part of the row; the row itself keeps its place in the layout.</summary>
    public RectTransform Content = null!;

    public void Set(Team prop, int position)
    {
        nameLabel.Text = prop.Name;
        icon.Sprite = prop.Icon;
        positionLabel.Text = (position + 1).ToString(CultureInfo.InvariantCulture);
        background.Color = position % 2 == 0 ? multiple : nonMultiple;
        arrowUp.SetActive(false);
        arrowDown.SetActive(false);
    }

    public void SetSpecialColor(Color color) => background.Color = color;

    public void ShowArrowUp()
    {
        arrowUp.SetActive(true);
        arrowDown.SetActive(false);
    }

    public void ShowArrowDown()
    {
        arrowUp.SetActive(false);
        arrowDown.SetActive(true);
    }
}
