/*
 * Puts unusable records in a PreferencesStore and checks that PlayerStatistics keeps the bad text
 * under another key and writes a fresh record in its place. Reading PlayerStatistics.Level sets
 * this off, so the store is filled and made Prefs.Store before the read. The new key is learnt
 * from the warnings logged after a Log.Mark, which AsideKeys picks apart, so the wording of that
 * warning is part of what these tests rely on.
 */
using System.Text.RegularExpressions;
using Lumo.PlayerStats;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Storage;

namespace RushLine.Tests.Framework.Robustness;

public class CorruptStatisticsTests
{
    /// <summary>
    /// Compared as exact text, so adding, renaming or reordering a field of the record means
    /// changing this too.
    /// </summary>
    const string NewRecord = """{"level":0,"totalStars":0,"money":0,"lastEarned":0,"keys":0}""";

    [Theory]
    [InlineData("{\"level\":3,")]
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    [InlineData("{\"level\":\"three\"}")]
    [InlineData("not json at all")]
    public void A_corrupt_record_is_kept_aside_and_replaced_by_a_new_one(string bad)
    {
        var store = new PreferencesStore();
        store.SetString(PlayerStatistics.Key, bad);
        Prefs.Store = store;
        long mark = Log.Mark();

        Assert.Equal(0, PlayerStatistics.Level);

        Assert.Equal(NewRecord, store.GetString(PlayerStatistics.Key));
        var aside = Assert.Single(AsideKeys(mark));
        Assert.StartsWith(PlayerStatistics.Key + ".corrupt-", aside);
        Assert.Equal(bad, store.GetString(aside));
    }

    [Fact]
    public void A_second_corrupt_record_does_not_overwrite_the_first_kept_aside()
    {
        var store = new PreferencesStore();
        // Taken before the loop, so that the warnings of both rounds are collected, in the order
        // they were logged.
        long mark = Log.Mark();
        foreach (var bad in new[] { "{broken one", "{broken two" })
        {
            // Both rounds use the same store, so the text kept aside in the first is still there
            // when the second needs a key.
            store.SetString(PlayerStatistics.Key, bad);
            // Another store object makes the statistics read the record again.
            Prefs.Store = new PreferencesStore();
            _ = PlayerStatistics.Level;
            Prefs.Store = store;
            _ = PlayerStatistics.Level;
        }

        var asides = AsideKeys(mark);
        Assert.Equal(2, asides.Distinct().Count());
        Assert.Equal(["{broken one", "{broken two"], asides.Select(k => store.GetString(k)));
        Assert.Equal(NewRecord, store.GetString(PlayerStatistics.Key));
    }

    /// <summary>The keys named by the warnings since <paramref name="mark"/>: the warning says where the text went.</summary>
    static List<string> AsideKeys(long mark) =>
        Log.Since(mark).Where(l => l.Level == LogLevel.Warning)
            .Select(l => Regex.Match(l.Message, "kept them as \"([^\"]+)\"").Groups[1].Value)
            .Where(k => k.Length > 0).ToList();
}
