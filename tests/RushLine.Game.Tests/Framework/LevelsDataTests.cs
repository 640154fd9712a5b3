/*
 * Covers the choice of level settings by number and by kind. LevelsData wraps any level number
 * round its list, while LevelTable is sorted first and then searched for a kind. A kind that is
 * not there gives null and an error line in the log.
 */
using Lumo.Core.Levels;
using RushLine.Engine.Diagnostics;

namespace RushLine.Tests.Framework;

public class LevelsDataTests
{
    /// <summary>
    /// The three settings hold the same values, so only a comparison by reference can tell them
    /// apart.
    /// </summary>
    static readonly LevelsSetting A = new(), B = new(), C = new();

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(7, 1)]
    [InlineData(-1, 2)]
    public void Levels_repeat_in_order(int level, int expected)
    {
        var data = new LevelsData(A, B, C);
        // The wrap must also work below zero: 7 gives index 1, and -1 gives 2, where a plain
        // remainder would be -1 and out of range.
        Assert.Same(new[] { A, B, C }[expected], data.GetLevel(level));
    }

    static LevelTable.Level Entry(Temp type) => new() { levelType = type, levelData = new LevelsData(A) };

    [Theory]
    [InlineData(new[] { Temp.Something, Temp.None }, Temp.None, 0)]
    [InlineData(new[] { Temp.Something, Temp.None }, Temp.Something, 1)]
    [InlineData(new[] { Temp.Something }, Temp.Something, 0)]
    [InlineData(new[] { Temp.Something, Temp.Something, Temp.None }, Temp.Something, 1)]
    public void The_sorted_table_finds_each_kind(Temp[] kinds, Temp wanted, int sortedIndex)
    {
        var table = new LevelTable(kinds.Select(Entry));
        // Sorting puts None ahead of Something, so { Something, None } ends with Something at
        // index 1. With None and two Somethings, the entry expected is the first of the equal
        // pair, at 1.
        table.SortByLevelType();
        var found = table.GetLevel(wanted);
        Assert.NotNull(found);
        Assert.Equal(wanted, found.levelType);
        Assert.Same(table.Levels[sortedIndex], found);
    }

    [Theory]
    [InlineData(new[] { Temp.None }, Temp.Something)]
    [InlineData(new[] { Temp.Something, Temp.Something }, Temp.None)]
    [InlineData(new Temp[0], Temp.None)]
    public void A_missing_kind_logs_no_such_categorie_and_gives_nothing(Temp[] kinds, Temp wanted)
    {
        var table = new LevelTable(kinds.Select(Entry));
        table.SortByLevelType();
        // The log is shared, so the mark keeps an earlier line with the same text from passing the
        // check below.
        long mark = Log.Mark();

        Assert.Null(table.GetLevel(wanted));
        Assert.Contains(new LogLine(LogLevel.Error, "No such categorie"), Log.Since(mark));
    }
}
