namespace Menu;

/// <summary>The menu's windows (apart from the level's own states).</summary>
public enum State
{
    Default = 0,
    LeagueWindow = 1,
    SkinsWindow = 2,
}
