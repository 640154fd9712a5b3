using RushLine.Engine.Assets;

namespace RushLine.Game.Flow;

/// <summary>One league: its title, its reward and its table of opponents from top to bottom.</summary>
public sealed class League : SettingsAsset
{
    /// <summary>The title shown by the league window (the asset's own name is its file name).</summary>
    public new string Name = "";

    /// <summary>Coins granted when the league is completed.</summary>
    public int Reward;

    /// <summary>The opposing teams from the top row down, without the player's own row.</summary>
    public List<Team> Teams = [];
}
