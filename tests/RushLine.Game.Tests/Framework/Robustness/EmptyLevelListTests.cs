/*
 * Loads level assets from JSON files and checks that an empty list, or a table entry without its
 * data, is refused at load with an AssetException naming the field. Each test writes its files
 * with Write into a folder of its own, then opens an AssetStore on that folder. The last test
 * needs no files, as it builds the list in code, where no load can refuse it.
 */
using Lumo.Core.Levels;
using RushLine.Engine.Assets;
using RushLine.Engine.Diagnostics;

namespace RushLine.Tests.Framework.Robustness;

public sealed class EmptyLevelListTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "rushline-kit-" + Guid.NewGuid().ToString("N"));

    public EmptyLevelListTests() => Directory.CreateDirectory(root);

    public void Dispose()
    {
        // A file still held open must not turn a passed test into a failed one, so an IOException
        // leaves the folder behind.
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    void Write(string name, string json) => File.WriteAllText(Path.Combine(root, name + ".json"), json);

    [Fact]
    public void An_empty_level_list_is_refused_at_load_naming_file_and_field()
    {
        Write("Levels", """{ "$type": "LevelsData", "_levels": [] }""");
        var fault = Assert.Throws<AssetException>(() => new AssetStore(root).Load<LevelsData>("Levels"));
        Assert.Contains("Levels.json", fault.Message);
        Assert.Contains("_levels", fault.Message);
    }

    /// <summary>
    /// The second row has one entry but no levelData, so the message must give the path down to the
    /// entry's index.
    /// </summary>
    [Theory]
    [InlineData("""{ "$type": "LevelTable", "_level": [] }""", "_level")]
    [InlineData("""{ "$type": "LevelTable", "_level": [ { "levelType": "Something" } ] }""", "_level[0].levelData")]
    public void An_empty_level_table_is_refused_at_load(string json, string field)
    {
        Write("Table", json);
        var fault = Assert.Throws<AssetException>(() => new AssetStore(root).Load<LevelTable>("Table"));
        Assert.Contains(field, fault.Message);
    }

    [Fact]
    public void A_sound_table_loads_with_its_level_lists()
    {
        Write("One", """{ "$type": "LevelsSetting" }""");
        // Entries are names of other assets; naming One twice gives a list of two, the count
        // checked below.
        Write("Levels", """{ "$type": "LevelsData", "_levels": ["One", "One"] }""");
        Write("Table", """{ "$type": "LevelTable", "_level": [ { "levelType": "Something", "levelData": "Levels" } ] }""");
        var table = new AssetStore(root).Load<LevelTable>("Table");
        table.SortByLevelType();
        Assert.Equal(2, table.GetLevel(Temp.Something)!.levelData!.Levels.Count);
    }

    [Fact]
    public void A_list_built_empty_in_code_gives_no_level_and_says_so()
    {
        long mark = Log.Mark();
        Assert.Null(new LevelsData().GetLevel(4));
        Assert.Contains(Log.Since(mark), l => l.Level == LogLevel.Error);
    }
}
