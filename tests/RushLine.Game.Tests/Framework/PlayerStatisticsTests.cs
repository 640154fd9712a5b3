/*
 * Checks the player's saved numbers, which are static and kept as one JSON record in Prefs.Store.
 * Putting in a new store makes the next read load from it, so each test starts by replacing the
 * store. Changes are written back at once, and some of them also raise static events, whose
 * handlers are removed in a finally so that they do not leak into other tests.
 */
using System.Numerics;
using Lumo.PlayerStats;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Storage;

namespace RushLine.Tests.Framework;

public class PlayerStatisticsTests
{
    static PreferencesStore FreshStore() => Prefs.Store = new PreferencesStore();

    [Fact]
    public void A_first_run_writes_a_record_of_five_zeros_at_once()
    {
        FreshStore();
        long mark = Log.Mark();

        // This read is what triggers the load and the first write, so it has to come before the
        // store is inspected.
        Assert.Equal(0, PlayerStatistics.Level);

        // The raw text is compared, so renaming or reordering a saved field fails here, as would a
        // change that made old records unreadable.
        Assert.Equal("""{"level":0,"totalStars":0,"money":0,"lastEarned":0,"keys":0}""", Prefs.GetString(PlayerStatistics.Key));
        Assert.Contains(Log.Since(mark), l => l.Message == "NEW GAME STARTED");
    }

    [Fact]
    public void Each_change_writes_the_whole_record_and_a_saved_record_is_read_back()
    {
        FreshStore();
        PlayerStatistics.UpLevel();
        PlayerStatistics.AddMoney(25, new Vector3(1, 2, 3));
        PlayerStatistics.AddStars(2);
        string saved = Prefs.GetString(PlayerStatistics.Key);
        Assert.Equal("""{"level":1,"totalStars":2,"money":25,"lastEarned":25,"keys":0}""", saved);

        var next = new PreferencesStore();
        // The record is in place before the store is swapped in, and its values differ from those
        // above, so numbers left over in memory would be noticed.
        next.SetString(PlayerStatistics.Key, """{"level":7,"totalStars":1,"money":3,"lastEarned":3,"keys":2}""");
        Prefs.Store = next;
        Assert.Equal((7, 1, 3, 2), (PlayerStatistics.Level, PlayerStatistics.TotalStars, PlayerStatistics.Money, PlayerStatistics.Keys));
    }

    [Theory]
    [InlineData(0, 4, 3, 3)]
    [InlineData(2, 1, 3, 1)]
    [InlineData(3, 2, 3, 0)]
    public void Keys_are_capped_at_three(int start, int adds, int expectedKeys, int expectedEvents)
    {
        FreshStore();
        // Set before the handler is attached, so only AddKey can add to the count.
        PlayerStatistics.Keys = start;
        var raised = new List<int>();
        void Record(int keys) => raised.Add(keys);
        PlayerStatistics.KeyUpdated += Record;
        try
        {
            for (int i = 0; i < adds; i++) PlayerStatistics.AddKey();
        }
        finally
        {
            PlayerStatistics.KeyUpdated -= Record;
        }
        Assert.Equal(expectedKeys, PlayerStatistics.Keys);
        // An add at the cap raises no event: four adds from 0 give three events, and two adds from
        // 3 give none.
        Assert.Equal(expectedEvents, raised.Count);
    }

    [Theory]
    [InlineData(2, true, 1)]
    [InlineData(0, false, 0)]
    public void A_key_is_spent_only_when_there_is_one(int start, bool spent, int left)
    {
        FreshStore();
        PlayerStatistics.Keys = start;
        // The result tells the caller whether a key was taken; at zero it is false and the count
        // does not go negative.
        Assert.Equal(spent, PlayerStatistics.RemoveKey());
        Assert.Equal(left, PlayerStatistics.Keys);
    }

    [Theory]
    [InlineData(30, 50, 0)]
    [InlineData(80, 50, 30)]
    [InlineData(0, 1, 0)]
    public void Money_is_clamped_at_zero_and_the_event_carries_the_amount_spent(int start, int spent, int left)
    {
        FreshStore();
        PlayerStatistics.Money = start;
        (int amount, Vector3 at)? raised = null;
        void Record(int amount, Vector3 at) => raised = (amount, at);
        PlayerStatistics.MoneyUpdated += Record;
        try
        {
            PlayerStatistics.RemoveMoney(spent);
        }
        finally
        {
            PlayerStatistics.MoneyUpdated -= Record;
        }
        Assert.Equal(left, PlayerStatistics.Money);
        // The event carries the amount asked for, not the amount taken: spending 50 out of 30
        // leaves 0 but reports -50. RemoveMoney is given no position, so the event has the zero
        // vector.
        Assert.Equal((-spent, Vector3.Zero), raised);
    }

    [Fact]
    public void Stars_add_up_and_reset()
    {
        FreshStore();
        PlayerStatistics.AddStars(3);
        PlayerStatistics.AddStars(2);
        Assert.Equal(5, PlayerStatistics.TotalStars);
        PlayerStatistics.ResetStars();
        Assert.Equal(0, PlayerStatistics.TotalStars);
    }
}
