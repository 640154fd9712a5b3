using RushLine.Engine.Assets;
using RushLine.Engine.Diagnostics;

namespace Lumo.Core.Levels;

/// <summary>Level lists by kind of level, looked up by kind once sorted.</summary>
public sealed partial class LevelTable : SettingsAsset, IValidatedAsset
{
    [SavedField] List<Level> _level = new();

    public LevelTable() { }

    public LevelTable(IEnumerable<Level> levels) => _level = levels.ToList();

    public IReadOnlyList<Level> Levels => _level;

    /// <summary>Orders the entries by kind, lowest first (the order <see cref="GetLevel"/> searches in).</summary>
    public void SortByLevelType() => _level = _level.OrderBy(l => l.levelType).ToList();

    /// <summary>
    /// The entry of a kind in the sorted table, or null (with an error in the log) when there is none. The
    /// search starts where the kind's number would sit and walks towards it.
    /// </summary>
    public Level? GetLevel(Temp levelType)
    {
        if (_level.Count == 0)
        {
            Log.Error("No such categorie");
            return null;
        }
        int i = Math.Clamp((int)levelType, 0, _level.Count - 1);
        while (i > 0 && _level[i].levelType > levelType) i--;
        while (i < _level.Count - 1 && _level[i].levelType < levelType) i++;
        if (_level[i].levelType == levelType) return _level[i];
        Log.Error("No such categorie");
        return null;
    }

    public IEnumerable<(string field, string reason)> Validate(AssetStore store)
    {
        if (_level.Count == 0) yield return (nameof(_level), "needs at least one entry");
        for (int i = 0; i < _level.Count; i++)
        {
            if (_level[i] is null) yield return ($"{nameof(_level)}[{i}]", "is null");
            else if (_level[i].levelData is null) yield return ($"{nameof(_level)}[{i}].{nameof(Level.levelData)}", "names no level list");
        }
    }
}
