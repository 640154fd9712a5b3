using RushLine.Engine.Assets;
using RushLine.Engine.Rendering;
using RushLine.Engine.UI;

namespace RushLine.Game.Flow;

/// <summary>A team of the league table: its name and its kit, which dresses the enemies who play for it.</summary>
public sealed class Team : SettingsAsset
{
    /// <summary>The name shown in the table and by the announcer (the asset's own name is its file name).</summary>
    public new string Name = "";

    public Sprite Icon = null!;

    public Material Boots = null!;
    public Material Pants = null!;
    public Material Top = null!;
    public Material Helmet = null!;
}
