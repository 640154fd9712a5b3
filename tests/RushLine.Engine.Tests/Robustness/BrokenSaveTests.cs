/*
 * Puts PreferencesStore in front of files and disks that go wrong, each test in a temporary folder
 * of its own. A test writes or blocks the preferences file, opens a store on the folder, and then
 * checks the values, the log lines added since a mark, and what lies on disk. Opening another
 * store on the same folder is how a test sees what a save really wrote. The log is static and
 * shared, so its console switch is turned off for each test and put back on disposal, and a test
 * that opens the log file must close it again.
 */
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Storage;
using RushLine.Engine.Tests.Storage;

namespace RushLine.Engine.Tests.Robustness;

/// <summary>Damaged, doubled, oversized and contested preferences files: the player keeps whatever can be kept.</summary>
public sealed class BrokenSaveTests : IDisposable
{
    readonly TempFolder folder = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the setting as it was
    /// before the constructor turns it off.
    /// </summary>
    readonly bool console = Log.ToConsole;

    public BrokenSaveTests() => Log.ToConsole = false;

    public void Dispose()
    {
        Log.ToConsole = console;
        folder.Dispose();
    }

    string PrefsFile => folder.File(PreferencesStore.FileName);

    string[] Aside => Directory.GetFiles(folder.Path, PreferencesStore.FileName + ".corrupt-*");

    /// <summary>What the store holds for the keys of <paramref name="expected"/>, in its own "Key=value;..." form ("-" for none).</summary>
    static string Values(PreferencesStore store, string expected) =>
        string.Join(";", expected.Split(';').Select(pair => pair.Split('=')[0]).Select(key => $"{key}={ValueOf(store, key)}"));

    /// <summary>
    /// Finds the type of a stored key by probing, since the expected text does not say which
    /// section a key belongs to.
    /// </summary>
    static string ValueOf(PreferencesStore store, string key)
    {
        if (!store.HasKey(key)) return "-";
        // A key of another type reads as the default given, so two defaults that differ tell the type.
        if (store.GetString(key, "a") == store.GetString(key, "b")) return store.GetString(key);
        // An int key ignores the default: Level=4 reads 4 both times, while a float key gives 1
        // and then 2 and falls through to the last line.
        if (store.GetInt(key, 1) == store.GetInt(key, 2)) return store.GetInt(key).ToString();
        return store.GetFloat(key).ToString();
    }

    /// <summary>
    /// The rows fix the rules of repair. A whole number out of range is clamped, but 2.5 or a text
    /// among the ints is dropped. Of two equal keys the first wins, even across sections, and a
    /// second "ints" section is dropped whole, so its Coins=5 is lost too.
    /// </summary>
    [Theory]
    [InlineData("""{"version":1,"ints":{"Coins":"twelve","Level":4}}""", "Level=4;Coins=-", "\"ints\".\"Coins\" has a wrong value")]
    [InlineData("""{"version":1,"ints":{"Level":99999999999,"Coins":3}}""", "Level=2147483647;Coins=3", "clamped to 2147483647")]
    [InlineData("""{"version":1,"ints":{"Level":-99999999999,"Coins":3}}""", "Level=-2147483648;Coins=3", "clamped to -2147483648")]
    [InlineData("""{"version":1,"ints":{"Level":2.5,"Coins":3}}""", "Level=-;Coins=3", "\"ints\".\"Level\" has a wrong value 2.5")]
    [InlineData("""{"version":1,"ints":{"Level":4,"Level":9}}""", "Level=4", "repeats a key")]
    [InlineData("""{"version":1,"ints":{"Level":4},"ints":{"Level":9,"Coins":5}}""", "Level=4;Coins=-", "section \"ints\" appears twice")]
    [InlineData("""{"version":1,"ints":{"Level":4},"strings":{"Level":"x","CurrentSkin":"A"}}""", "Level=4;CurrentSkin=A", "\"strings\".\"Level\" repeats a key")]
    [InlineData("""{"version":1,"floats":{"Volume":"loud"},"ints":{"Level":4}}""", "Level=4;Volume=-", "\"floats\".\"Volume\" has a wrong value")]
    [InlineData("""{"version":1,"ints":[1,2],"strings":{"CurrentSkin":"A"}}""", "CurrentSkin=A", "section \"ints\" is not an object")]
    [InlineData("""{"version":1,"strings":{"CurrentSkin":7,"UnlockedSkins":",A"}}""", "CurrentSkin=-;UnlockedSkins=,A", "\"strings\".\"CurrentSkin\" has a wrong value 7")]
    public void OneBadEntryCostsOnlyThatEntry(string content, string expected, string warning)
    {
        File.WriteAllText(PrefsFile, content);
        var mark = Log.Mark();

        var store = new PreferencesStore(folder.Path);

        // The expected text also supplies the keys to ask for and their order, so a dropped entry
        // has to be listed as "Coins=-" to be checked at all.
        Assert.Equal(expected, Values(store, expected));
        var lines = Log.Since(mark).Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        Assert.Contains(lines, l => l.Contains(warning, StringComparison.Ordinal));
        // The file as it was stays beside the mended one, which the next save writes clean.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Aside)));
        Assert.True(store.Save());
        // A new mark leaves out the warnings of the first load; only the reading of the mended
        // file has to be quiet.
        mark = Log.Mark();
        Assert.Equal(expected, Values(new PreferencesStore(folder.Path), expected));
        Assert.DoesNotContain(Log.Since(mark), l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void AFileFarTooLargeIsSetAsideWithoutBeingRead()
    {
        // The run of x alone is as long as the limit, so the JSON around it takes the file over.
        var huge = "{\"version\":1,\"strings\":{\"junk\":\"" + new string('x', (int)PreferencesStore.MaxFileBytes) + "\"}}";
        File.WriteAllText(PrefsFile, huge);
        var mark = Log.Mark();

        var store = new PreferencesStore(folder.Path);

        Assert.False(store.HasKey("junk"));
        // The file is moved, not copied: nothing is left under the usual name.
        Assert.False(File.Exists(PrefsFile));
        // The text is plain ASCII, one byte a character, so its length can be compared with the
        // file size.
        Assert.Equal(huge.Length, new FileInfo(Assert.Single(Aside)).Length);
        var warning = Assert.Single(Log.Since(mark), l => l.Level == LogLevel.Warning).Message;
        Assert.Contains($"more than the {PreferencesStore.MaxFileBytes / 1024} KB", warning);
    }

    [Fact]
    public void ASecondGameOnTheFolderReadsTheProgressButNeverWritesIt()
    {
        File.WriteAllText(PrefsFile, """{"version":1,"ints":{"Level":6}}""");
        using var first = new PreferencesStore(folder.Path, exclusive: true);
        var mark = Log.Mark();

        // Opened while the first store still holds the folder; this does not throw, but leaves a
        // store that can read and not save.
        using var second = new PreferencesStore(folder.Path, exclusive: true);
        second.SetInt("Level", 1);

        Assert.True(second.InUseElsewhere);
        Assert.Contains("another RushLine is using", second.SaveProblem);
        Assert.Contains(Log.Since(mark), l => l.Level == LogLevel.Warning && l.Message.Contains("in use by another game"));
        Assert.False(second.Save());
        // A store opened without the exclusive claim can read while the first holds it, and still
        // finds 6, not the 1 set in the second.
        Assert.Equal(6, new PreferencesStore(folder.Path).GetInt("Level"));
        Assert.False(first.InUseElsewhere);
        first.SetInt("Level", 7);
        Assert.True(first.Save());

        // Gives up the claim before the third store asks for it. The using disposes this store
        // again at the end of the test, so a second Dispose has to be harmless.
        first.Dispose();
        using var third = new PreferencesStore(folder.Path, exclusive: true);
        // The second store is still open here, which shows that a refused store holds no claim of
        // its own.
        Assert.False(third.InUseElsewhere);
        Assert.Equal(7, third.GetInt("Level"));
    }

    /// <summary>Makes the temporary file /dev/full, so the next write runs out of space as on a full disk; false where there is none.</summary>
    bool FillTheDisk()
    {
        if (!File.Exists("/dev/full")) return false;
        // The link sits at the temporary name the save writes to first, so the failure comes
        // before the real file is touched.
        File.CreateSymbolicLink(PrefsFile + ".tmp", "/dev/full");
        return true;
    }

    [Fact]
    public void AFullDiskIsToldOnceInPlainWordsAndTheProgressStaysInMemory()
    {
        var store = new PreferencesStore(folder.Path);
        store.SetInt("Level", 3);
        // Without /dev/full the test ends here and passes with nothing checked.
        if (!FillTheDisk()) return;
        var mark = Log.Mark();

        // The test never removes the link itself, so the later save can only succeed if this
        // failed one leaves the temporary name usable.
        Assert.False(store.Save());

        Assert.Equal("the disk is full", store.SaveProblem);
        Assert.Equal(1, store.SaveProblemCount);
        Assert.True(store.IsDirty);
        Assert.Equal(3, store.GetInt("Level"));
        Assert.Single(Log.Since(mark), l => l.Level == LogLevel.Warning);
        // Space back: the save goes through and the problem is over.
        Assert.True(store.Save());
        Assert.Null(store.SaveProblem);
        Assert.Equal(3, new PreferencesStore(folder.Path).GetInt("Level"));
    }

    [Fact]
    public void ASaveShortOfSpaceTakesTheLogsRoomFirst()
    {
        // An older log file, the room that the save can win back.
        folder.Write("rushline.1.log", new string('o', 4000));
        Log.OpenFile(folder.Path);
        try
        {
            var store = new PreferencesStore(folder.Path);
            store.SetInt("Level", 5);
            if (!FillTheDisk()) return;

            // The first write meets the full disk, yet Save reports success: the old log is
            // deleted and the write tried again within the one call.
            Assert.True(store.Save());

            Assert.Null(store.SaveProblem);
            Assert.False(File.Exists(folder.File("rushline.1.log")));
            Assert.Equal(5, new PreferencesStore(folder.Path).GetInt("Level"));
        }
        finally
        {
            // Runs on the early return too. The log is static and would otherwise keep its file
            // open in a folder that Dispose is about to remove.
            Log.CloseFile();
        }
    }
}
