using RushLine.Engine.Storage;

namespace RushLine.Meta;

/// <summary>
/// A completed league whose reward is not paid yet. The win that completes a league only shows in the menu,
/// and the reward popup pays it a moment later; kept saved in between, a quit in that moment shows the
/// promotion (and pays it) on the next start instead of losing it. It holds the level the player stands on
/// after that win, so it never matches once he has played on; it is cleared as the reward is paid.
/// </summary>
public static class PendingLeagueReward
{
    /// <summary>Preference: the level at which a league's reward is owed; missing when none is.</summary>
    public const string Key = "LeagueRewardDue";

    /// <summary>Records that the league completed by the win before <paramref name="level"/> is still to be paid, and saves at once.</summary>
    public static void Owe(int level)
    {
        Prefs.SetInt(Key, level);
        Prefs.Save();
    }

    /// <summary>True when a league's reward is owed to a player standing on <paramref name="level"/>.</summary>
    public static bool IsOwedAt(int level) => level > 0 && Prefs.HasKey(Key) && Prefs.GetInt(Key) == level;

    /// <summary>Drops the record: the reward is being paid, or it belongs to a level left behind.</summary>
    public static void Clear() => Prefs.DeleteKey(Key);
}
