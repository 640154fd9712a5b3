using RushLine.Game.Flow;

namespace RushLine.Meta;

/// <summary>
/// Where a level number stands in the leagues. Each league takes n + 1 levels, n being the first league's
/// team count: n levels climbing from the bottom row to the second, and one on which the next league is
/// already given at its bottom row; the leagues repeat in list order after the last one.
/// </summary>
public static class LeagueProgress
{
    static IReadOnlyList<League> Collection => Leagues.Instance?.Collection
        ?? throw new InvalidOperationException("no Leagues asset is loaded; the league table needs one");

    /// <summary>The league played at <paramref name="level"/> and the player's row in its table (0 is the top row, never given).</summary>
    public static (League league, int place) At(int level)
    {
        var collection = Collection;
        int n = collection[0].Teams.Count;
        // Computed, not counted down a league at a time: a saved level in the billions must not take a billion steps.
        int passes = Math.Max(0, level) / (n + 1);
        level -= passes * (n + 1);
        int index = passes % collection.Count;
        var league = collection[index];
        if (level == n)
        {
            league = collection[(index + 1) % collection.Count];
            return (league, league.Teams.Count);
        }
        return (league, n - level);
    }

    /// <summary>
    /// True when winning <paramref name="level"/> completes its league: it is the climb's last level, played
    /// on the row under the top one. The bottom row of a league comes up on two levels in a row, so the row
    /// the next level shows cannot tell a promotion by itself.
    /// </summary>
    public static bool CompletesLeague(int level)
    {
        if (level < 0) return false;
        int n = Collection[0].Teams.Count;
        return level % (n + 1) == n - 1;
    }
}
