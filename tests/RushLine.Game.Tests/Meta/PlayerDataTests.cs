/*
 * Checks that saved progress reads and writes straight through to the preferences store, and that
 * the league and place are worked out from the level. Tests call Fresh before touching any value,
 * since PlayerData and Prefs are reached through static members and would otherwise carry state
 * from one test to the next. The league test also writes its own small set of teams and leagues,
 * so its expected places do not depend on the shipped content.
 */
using RushLine.Engine.Storage;
using RushLine.Meta;
using RushLine.Tests.Game.Flow;

namespace RushLine.Tests.Meta;

public class PlayerDataTests
{
    /// <summary>
    /// Swaps in an empty store before handing out PlayerData. Preferences that a test wants to find
    /// stored must be written after this call.
    /// </summary>
    static PlayerData Fresh()
    {
        Prefs.Store = new PreferencesStore();
        return PlayerData.Instance;
    }

    [Fact]
    public void A_fresh_installation_reads_zeros_and_no_skin()
    {
        var data = Fresh();

        Assert.Equal(0, data.CurrentLevel);
        Assert.Equal(0, data.Coins);
        Assert.Equal(0, data.LoseStrick);
        Assert.Equal(0, data.LevelCount);
        Assert.Equal("", data.CurrentSkin);
        Assert.False(data.HaveSkin);
        // Splitting an empty string gives one empty entry, not an empty list, so code that counts
        // unlocked skins has to leave out the empty name.
        Assert.Equal([""], data.UnlockedSkins);
        // Reading defaults must not write them back, or the store would be marked as changed.
        Assert.False(Prefs.Store.IsDirty);
    }

    public static TheoryData<string, Action<PlayerData, int>, Func<PlayerData, int>> IntegerKeys => new()
    {
        { "Level", (d, v) => d.CurrentLevel = v, d => d.CurrentLevel },
        { "Coins", (d, v) => d.Coins = v, d => d.Coins },
        { "LoseStrick", (d, v) => d.LoseStrick = v, d => d.LoseStrick },
        { "LevelCount", (d, v) => d.LevelCount = v, d => d.LevelCount },
    };

    [Theory]
    [MemberData(nameof(IntegerKeys))]
    public void Integer_values_live_under_their_keys_without_caching(string key, Action<PlayerData, int> set, Func<PlayerData, int> get)
    {
        var data = Fresh();

        set(data, 17);
        Assert.Equal(17, Prefs.GetInt(key));
        // Writes behind the property's back: a cached value would still read 17 instead of 4.
        Prefs.SetInt(key, 4);
        Assert.Equal(4, get(data));
    }

    [Fact]
    public void The_skin_lives_under_CurrentSkin()
    {
        var data = Fresh();

        data.CurrentSkin = "Gold";
        Assert.Equal("Gold", Prefs.GetString("CurrentSkin"));
        Assert.True(data.HaveSkin);
        Prefs.SetString("CurrentSkin", "");
        Assert.False(data.HaveSkin);
    }

    [Theory]
    [InlineData(null, new[] { "A" }, ",A")]
    [InlineData(null, new[] { "A", "A" }, ",A,A")]
    [InlineData(null, new[] { "A", "B" }, ",A,B")]
    [InlineData("A,B", new[] { "C" }, "A,B,C")]
    public void Unlocking_appends_to_the_stored_list(string? stored, string[] unlocks, string expected)
    {
        var data = Fresh();
        // Null leaves the key absent, which is the case that gives a leading comma: "" and "A"
        // become ",A". A name unlocked twice is also stored twice.
        if (stored is not null) Prefs.SetString(PlayerData.UNLOCKED_SKINS_KEY, stored);

        foreach (var name in unlocks) data.UnlockSkin(name);

        Assert.Equal("UnlockedSkins", PlayerData.UNLOCKED_SKINS_KEY);
        Assert.Equal(expected, Prefs.GetString("UnlockedSkins"));
        Assert.Equal(expected.Split(','), data.UnlockedSkins);
    }

    [Theory]
    // Two leagues of three teams: each takes four levels, and the bottom row of a later pass shows twice.
    [InlineData(2, new[] { "First:3", "First:2", "First:1", "Second:3", "Second:3", "Second:2", "Second:1", "First:3", "First:3", "First:2" })]
    [InlineData(1, new[] { "First:3", "First:2", "First:1", "First:3", "First:3", "First:2", "First:1", "First:3" })]
    public void The_league_and_place_follow_the_level(int leagueCount, string[] expected)
    {
        using var assets = new TempAssets();
        string[] names = ["First", "Second"];
        for (int t = 0; t < 6; t++) assets.Write($"Team{t}", "Team", $"\"Name\": \"T{t}\"");
        // League l takes three teams in a row: league 0 has Team0 to Team2 and league 1 has Team3
        // to Team5.
        for (int l = 0; l < leagueCount; l++)
            assets.Write(names[l], "League", $"\"Name\": \"{names[l]}\", \"Teams\": [\"Team{3 * l}\", \"Team{3 * l + 1}\", \"Team{3 * l + 2}\"]");
        assets.Write("Leagues", "Leagues", $"\"Collection\": [{string.Join(", ", names.Take(leagueCount).Select(n => $"\"{n}\""))}]");
        var data = Fresh();

        var actual = new List<string>();
        for (int level = 0; level < expected.Length; level++)
        {
            data.CurrentLevel = level;
            // Place counts from 1 at the top, so level 0 gives 3 and level 2 gives 1. With one
            // league, levels 3 and 4 both give First:3 before the climb goes on at level 5.
            var (league, place) = data.GetLeague();
            actual.Add($"{league.Name}:{place}");
        }

        Assert.Equal(expected, actual);
    }
}
