using RushLine.Engine.Assets;
using RushLine.Engine.Diagnostics;

namespace Lumo.Core.Levels;

/// <summary>The levels of a game in play order; the order repeats once the player has played them all.</summary>
public sealed class LevelsData : SettingsAsset, IValidatedAsset
{
    [SavedField] LevelsSetting[] _levels = [];

    public LevelsData() { }

    public LevelsData(params LevelsSetting[] levels) => _levels = levels;

    public IReadOnlyList<LevelsSetting> Levels => _levels;

    /// <summary>The level to play as the player's <paramref name="level"/>-th, counting on across repeats; null when there are no levels.</summary>
    public LevelsSetting? GetLevel(int level)
    {
        if (_levels.Length == 0)
        {
            Log.Error($"{this} has no levels");
            return null;
        }
        // The remainder of a negative count is negative; such a count still lands on a level.
        int index = ((level % _levels.Length) + _levels.Length) % _levels.Length;
        return _levels[index];
    }

    public IEnumerable<(string field, string reason)> Validate(AssetStore store)
    {
        if (_levels.Length == 0) yield return (nameof(_levels), "needs at least one level");
        for (int i = 0; i < _levels.Length; i++)
            if (_levels[i] is null) yield return ($"{nameof(_levels)}[{i}]", "is null");
    }
}
