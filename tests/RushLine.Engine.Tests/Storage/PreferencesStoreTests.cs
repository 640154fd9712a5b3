/*
 * Checks the preferences store against real files: values survive a save, an unreadable file is
 * moved aside, delayed saves keep their timing and a failed save loses nothing. Each test gets its
 * own temporary folder, and a reload means constructing a second store on that folder, so what it
 * reads comes from disk. Prefs.Store and Log.ToConsole are static and outlive a test, so the
 * constructor and Dispose set and restore them around it.
 */
using System.Text.RegularExpressions;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Storage;

namespace RushLine.Engine.Tests.Storage;

public sealed class PreferencesStoreTests : IDisposable
{
    readonly TempFolder folder = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the setting as it was
    /// before logging was muted.
    /// </summary>
    readonly bool console = Log.ToConsole;

    public PreferencesStoreTests() => Log.ToConsole = false;

    public void Dispose()
    {
        // Takes this test's store out from behind the static Prefs before the folder is deleted,
        // so later calls through Prefs don't reach into it.
        Prefs.Store = new PreferencesStore();
        Log.ToConsole = console;
        folder.Dispose();
    }

    string PrefsFile => folder.File(PreferencesStore.FileName);

    [Fact]
    public void ValuesSurviveASaveAndAReload()
    {
        var store = Prefs.Open(folder.Path);
        Prefs.SetInt("Coins", -42);
        Prefs.SetFloat("Volume", 0.1f);
        Prefs.SetFloat("Odd", float.NaN);
        Prefs.SetString("Skin", "Tiger \"Stripes\" ünï\n,A,B");
        Prefs.SetString("Gone", "x");
        Prefs.DeleteKey("Gone");
        Assert.True(Prefs.Save());
        Assert.False(store.IsDirty);

        var again = new PreferencesStore(folder.Path);
        Assert.Equal(-42, again.GetInt("Coins"));
        Assert.Equal(0.1f, again.GetFloat("Volume"));
        Assert.True(float.IsNaN(again.GetFloat("Odd")));
        Assert.Equal("Tiger \"Stripes\" ünï\n,A,B", again.GetString("Skin"));
        Assert.False(again.HasKey("Gone"));
        Assert.Equal(7, again.GetInt("Never", 7));
        Assert.Equal("", again.GetString("Never"));
        Assert.False(File.Exists(PrefsFile + ".tmp"));
    }

    [Fact]
    public void SettingAnotherTypeReplacesTheValue()
    {
        var store = new PreferencesStore(folder.Path);
        store.SetInt("Level", 3);
        store.SetString("Level", "three");
        store.SetFloat("Level", 3.5f);
        store.Save();

        var again = new PreferencesStore(folder.Path);
        Assert.Equal(3.5f, again.GetFloat("Level"));
        // The last set made this a float, and a read as another type gives the caller's default:
        // -1 here, not 3.5 cut to 3.
        Assert.Equal(-1, again.GetInt("Level", -1));
        Assert.Equal("none", again.GetString("Level", "none"));
        Assert.Single(Regex.Matches(File.ReadAllText(PrefsFile), "\"Level\""));
    }

    /// <summary>
    /// Four kinds of unreadable: no content, JSON cut off in the middle, a version of 7, and an
    /// array where an object belongs.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"version\":1,\"ints\":{\"Coins\":12")]
    [InlineData("{\"version\":7,\"ints\":{}}")]
    [InlineData("[1,2,3]")]
    public void AnUnreadableFileIsKeptAsideAndTheStoreStartsEmpty(string content)
    {
        File.WriteAllText(PrefsFile, content);
        File.WriteAllText(PrefsFile + ".tmp", "{\"half\":");
        var mark = Log.Mark();

        var store = new PreferencesStore(folder.Path);

        Assert.Equal(0, store.GetInt("Coins"));
        Assert.False(File.Exists(PrefsFile));
        Assert.False(File.Exists(PrefsFile + ".tmp"));
        var aside = Assert.Single(Directory.GetFiles(folder.Path, PreferencesStore.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        var warning = Assert.Single(Log.Since(mark), l => l.Level == LogLevel.Warning);
        Assert.Contains(PrefsFile, warning.Message);
        Assert.Contains(aside, warning.Message);

        store.SetInt("Coins", 5);
        store.Save();
        Assert.Equal(5, new PreferencesStore(folder.Path).GetInt("Coins"));
    }

    [Fact]
    public void SaveIfDueWritesHalfASecondAfterTheFirstUnsavedChange()
    {
        var store = new PreferencesStore(folder.Path);
        store.SaveIfDue(10.0);
        Assert.False(File.Exists(PrefsFile));

        // The wait runs from the first SaveIfDue that finds a change, here 10.0, and the second
        // change does not restart it: 10.49 is too early, and 10.5 writes the latest value.
        store.SetInt("Coins", 1);
        store.SaveIfDue(10.0);
        store.SetInt("Coins", 2);
        store.SaveIfDue(10.49);
        Assert.False(File.Exists(PrefsFile));
        Assert.True(store.IsDirty);

        store.SaveIfDue(10.5);
        Assert.False(store.IsDirty);
        Assert.Equal(2, new PreferencesStore(folder.Path).GetInt("Coins"));

        // The next change waits its own half second.
        store.SetInt("Coins", 3);
        store.SaveIfDue(11.0);
        store.SaveIfDue(11.2);
        Assert.Equal(2, new PreferencesStore(folder.Path).GetInt("Coins"));
        store.SaveIfDue(11.5);
        Assert.Equal(3, new PreferencesStore(folder.Path).GetInt("Coins"));
    }

    [Fact]
    public void AFailedSaveWarnsAndKeepsTheChangesPending()
    {
        // A file where the folder should be: every save fails with an IO error.
        var blocked = folder.Write("blocked", "not a folder");
        var store = new PreferencesStore(blocked);
        store.SetInt("Coins", 9);
        var mark = Log.Mark();

        Assert.False(store.Save());
        Assert.False(store.Save());

        Assert.True(store.IsDirty);
        Assert.Equal(9, store.GetInt("Coins"));
        // Two failed saves give one warning; repeating it per attempt would break Assert.Single.
        var warning = Assert.Single(Log.Since(mark), l => l.Level == LogLevel.Warning);
        Assert.Contains(blocked, warning.Message);
    }
}
