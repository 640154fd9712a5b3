using RushLine.Core.Util;
using RushLine.Engine.Assets;

namespace RushLine.Game.Flow;

/// <summary>The leagues in the order the player climbs them; the order repeats after the last one.</summary>
public sealed class Leagues : SingletonAsset<Leagues>, IValidatedAsset
{
    public List<League> Collection = [];

    public IEnumerable<(string field, string reason)> Validate(AssetStore store)
    {
        // Places are counted by the first league's table, so every table must be as long.
        if (Collection.Count == 0) yield return ("Collection", "needs at least one league");
        for (int i = 0; i < Collection.Count; i++)
        {
            if (Collection[i] is not { } league) yield return ($"Collection[{i}]", "is null");
            else if (league.Teams.Count == 0) yield return ($"Collection[{i}]", $"league '{league.Name}' has no teams");
            else if (Collection[0] is { } first && league.Teams.Count != first.Teams.Count)
                yield return ($"Collection[{i}]", $"league '{league.Name}' has {league.Teams.Count} teams but the first league has {first.Teams.Count}; every league needs as many");
        }
    }
}
