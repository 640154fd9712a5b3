using RushLine.Engine.Assets;

namespace RushLine.Game.Flow;

/// <summary>One level: its opponents, the player's side and its quick-time-event budget. The asset name is the level's name.</summary>
public sealed class LevelData : SettingsAsset, IValidatedAsset
{
    /// <summary>Opponents, spawned in array order.</summary>
    public EnemySpawnData[] Enemies = [];

    /// <summary>The first entry is the ball carrier; every further entry is a team-mate.</summary>
    public PlayerSpawnData[] Players = [];

    /// <summary>One entry per quick-time-event kind; empty means no enemy can start one.</summary>
    public List<QteData> Qte = [];

    public IEnumerable<(string field, string reason)> Validate(AssetStore store)
    {
        if (Players.Length == 0) yield return ("Players", "needs at least one entry (the ball carrier)");
        for (int i = 0; i < Enemies.Length; i++)
        {
            if (Enemies[i] is null) yield return ($"Enemies[{i}]", "is null");
            else if (Enemies[i].TemplateId < 0) yield return ($"Enemies[{i}].TemplateId", $"must not be negative (is {Enemies[i].TemplateId})");
        }
        for (int i = 0; i < Players.Length; i++)
            if (Players[i] is null) yield return ($"Players[{i}]", "is null");
        for (int i = 0; i < Qte.Count; i++)
        {
            if (Qte[i] is null) yield return ($"Qte[{i}]", "is null");
            else if (Qte[i].Chance is < 0 or > 100) yield return ($"Qte[{i}].Chance", $"must be a percentage from 0 to 100 (is {Qte[i].Chance})");
            else if (Qte[i].Count < 0) yield return ($"Qte[{i}].Count", $"must not be negative (is {Qte[i].Count})");
        }
    }
}
