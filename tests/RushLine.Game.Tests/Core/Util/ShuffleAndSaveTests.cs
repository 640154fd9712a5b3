/*
 * Covers two static helpers: the list shuffle, which draws from a replaceable Random, and the
 * object save, which goes through Prefs.Store. Both are shared state, so a test puts in its own
 * before it calls the helper.
 */
using RushLine.Core.Util;
using RushLine.Engine.Storage;

namespace RushLine.Tests.Core.Util;

public class ShuffleAndSaveTests
{
    sealed class CountingRandom : Random
    {
        public int Draws;
        /// <summary>
        /// Only this overload is counted, so a shuffle that drew through Next(min, max) would show
        /// zero draws.
        /// </summary>
        public override int Next(int maxValue)
        {
            Draws++;
            return base.Next(maxValue);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Short_lists_stay_as_they_are_and_draw_nothing(int count)
    {
        var random = new CountingRandom();
        ListExtensions.Random = random;
        var list = Enumerable.Range(0, count).ToList();
        list.Shuffle();
        Assert.Equal(Enumerable.Range(0, count), list);
        Assert.Equal(0, random.Draws);
    }

    [Fact]
    public void A_shuffle_keeps_the_elements_and_draws_once_per_swap()
    {
        var random = new CountingRandom();
        ListExtensions.Random = random;
        var list = Enumerable.Range(0, 10).ToList();
        list.Shuffle();
        // Sorting undoes the shuffle, so equality shows that no element was lost or doubled. Ten
        // elements take nine draws, as the last one left has nothing to swap with.
        Assert.Equal(Enumerable.Range(0, 10), list.Order());
        Assert.Equal(9, random.Draws);
    }

    public sealed class Progress
    {
        public int Level;
        public List<string> Names = new();
    }

    [Fact]
    public void Objects_round_trip_and_null_reads_back_as_null()
    {
        Prefs.Store = new PreferencesStore();
        SaveUtil.SetObjectValue("progress", new Progress { Level = 4, Names = ["a", "b"] });
        var read = SaveUtil.GetObjectValue<Progress>("progress")!;
        Assert.Equal(4, read.Level);
        Assert.Equal(["a", "b"], read.Names);

        // Null overwrites the record saved above, so the last read cannot return the Level 4
        // object.
        SaveUtil.SetObjectValue<Progress>("progress", null);
        Assert.Equal("", Prefs.GetString("progress"));
        Assert.Null(SaveUtil.GetObjectValue<Progress>("progress"));
    }
}
