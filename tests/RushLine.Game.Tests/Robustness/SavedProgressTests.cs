/*
 * Puts bad or extreme counters into the preferences and checks what PlayerData makes of them,
 * first directly and then through a full start of the main scene. The tests share static state:
 * Prefs.Store holds the saved values and PlayerData.Instance reads them, so Fresh has to swap in a
 * new store before a value is written. The tests with assets or a host set those up first, then
 * save the level, then read or play.
 */
using RushLine.Content.Scenes;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Hosting;
using RushLine.Engine.Storage;
using RushLine.Game.Flow;
using RushLine.Meta;
using RushLine.Tests.Content;
using RushLine.Tests.Game.Flow;

namespace RushLine.Tests.Robustness;

/// <summary>Saved progress out of its range (hand-edited, damaged, or at the end of the counter) never locks the player out.</summary>
public sealed class SavedProgressTests
{
    /// <summary>
    /// Replaces the static store, so counters saved by an earlier test are gone; whatever a test
    /// wants saved must be written after this call.
    /// </summary>
    static PlayerData Fresh()
    {
        Prefs.Store = new PreferencesStore();
        return PlayerData.Instance;
    }

    /// <summary>
    /// Key, saved value and mended value: below zero becomes 0, above the ceiling becomes
    /// MaxCounter.
    /// </summary>
    public static TheoryData<string, int, int> OutOfRange => new()
    {
        { "Level", -5, 0 },
        { "Level", int.MaxValue, PlayerData.MaxCounter },
        { "Coins", -1, 0 },
        { "Coins", int.MaxValue, PlayerData.MaxCounter },
        { "LoseStrick", int.MinValue, 0 },
        { "LevelCount", int.MaxValue, PlayerData.MaxCounter },
    };

    static int Read(PlayerData data, string key) => key switch
    {
        "Level" => data.CurrentLevel,
        "Coins" => data.Coins,
        "LoseStrick" => data.LoseStrick,
        _ => data.LevelCount,
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_saved_counter_out_of_range_is_mended_with_one_warning(string key, int saved, int mended)
    {
        var data = Fresh();
        Prefs.SetInt(key, saved);
        // The mark limits the later log search to lines written by the reads below.
        var mark = Log.Mark();

        Assert.Equal(mended, Read(data, key));
        // The second read must find the mended value already written back; if mending lived only
        // in the getter, it would warn again and the single-warning check would fail.
        Assert.Equal(mended, Read(data, key));

        var warning = Assert.Single(Log.Since(mark), l => l.Level == LogLevel.Warning);
        Assert.Contains($"\"{key}\" is {saved}", warning.Message);
        Assert.Equal(mended, Prefs.GetInt(key));
    }

    [Fact]
    public void Counters_saturate_instead_of_wrapping()
    {
        var data = Fresh();
        data.CurrentLevel = PlayerData.MaxCounter;
        data.Coins = PlayerData.MaxCounter - 10;

        data.CurrentLevel = data.CurrentLevel + 1;
        // Ten below the ceiling plus 5000 would overshoot by 4990; the setter has to cut that to
        // MaxCounter.
        data.Coins += 5000;
        data.LoseStrick = -3;

        Assert.Equal(PlayerData.MaxCounter, data.CurrentLevel);
        Assert.Equal(PlayerData.MaxCounter, data.Coins);
        Assert.Equal(0, data.LoseStrick);
    }

    /// <summary>
    /// The three levels leave remainders 0, 3 and 6 when divided by eight, so they expect what
    /// levels 0, 3 and 6 would give.
    /// </summary>
    [Theory]
    // Two leagues of three teams repeat every eight levels; near the ceiling the pattern still holds.
    [InlineData(999_999_992, "First:3")]
    [InlineData(999_999_995, "Second:3")]
    [InlineData(999_999_998, "Second:1")]
    public void The_league_of_a_huge_level_is_computed(int level, string expected)
    {
        using var assets = new TempAssets();
        for (int t = 0; t < 6; t++) assets.Write($"Team{t}", "Team", $"\"Name\": \"T{t}\"");
        assets.Write("First", "League", "\"Name\": \"First\", \"Teams\": [\"Team0\", \"Team1\", \"Team2\"]");
        assets.Write("Second", "League", "\"Name\": \"Second\", \"Teams\": [\"Team3\", \"Team4\", \"Team5\"]");
        assets.Write("Leagues", "Leagues", "\"Collection\": [\"First\", \"Second\"]");
        var data = Fresh();
        data.CurrentLevel = level;

        var (league, place) = data.GetLeague();

        Assert.Equal(expected, $"{league.Name}:{place}");
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(int.MaxValue, PlayerData.MaxCounter)]
    public void A_level_starts_whatever_level_was_saved(int saved, int played)
    {
        using var assets = new ShippedAssets();
        // The host starts the engine afresh, the preferences with it; the saved level goes in after.
        var host = new HeadlessHost().Register(MainScene.Name, MainScene.Build);
        Fresh();
        PlayerData.Instance.ActivePowerUps = null;
        Prefs.SetInt("Level", saved);
        host.Start(MainScene.Name);

        // 35 frames make one second of game time, so the scene gets up to 20 seconds to reach the
        // waiting state.
        bool started = host.RunUntil(() => GameRoot.HasInstance && GameRoot.Instance.CurrentState == State.WaitForStart, 35 * 20);

        Assert.True(started, string.Join("\n", host.LogMessages.TakeLast(10)));
        Assert.DoesNotContain(host.Log, l => l.Level == LogLevel.Error);
        Assert.Equal(played, PlayerData.Instance.CurrentLevel);
    }
}
