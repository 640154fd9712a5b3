using RushLine.Engine.Assets;

namespace RushLine.Game.Flow;

/// <summary>The levels in play order; after the last one the game starts over at the first.</summary>
public sealed class LevelsSettings : SettingsAsset, IValidatedAsset
{
    public LevelData[] Levels = [];

    public IEnumerable<(string field, string reason)> Validate(AssetStore store)
    {
        if (Levels.Length == 0) yield return ("Levels", "needs at least one level");
        for (int i = 0; i < Levels.Length; i++)
            if (Levels[i] is null) yield return ($"Levels[{i}]", "is null");
    }
}
