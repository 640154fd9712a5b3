/*
 * Makes saves fail for real, by a full device or a locked folder, and reads the text that
 * SaveNotice shows on a headless host. The constructor installs the notice before a scene starts,
 * and each test puts its own store into the global Prefs.Store. Since that store and the console
 * flag are shared by the whole process, Dispose puts back a fresh store and the old flag.
 */
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Hosting;
using RushLine.Engine.Storage;
using RushLine.Meta;

namespace RushLine.Tests.Robustness;

/// <summary>A save that cannot happen is told to the player on screen, once for each run of failures.</summary>
public sealed class SaveNoticeTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("rushline-notice-").FullName;
    readonly HeadlessHost host = new();
    readonly bool console = Log.ToConsole;

    public SaveNoticeTests()
    {
        Log.ToConsole = false;
        host.Register("Empty", _ => { });
        SaveNotice.Install();
    }

    public void Dispose()
    {
        // The store is closed before its folder is deleted, so it holds no file there.
        Prefs.Store.Dispose();
        Prefs.Store = new PreferencesStore();
        Log.ToConsole = console;
        Directory.Delete(folder, recursive: true);
    }

    string? Shown => SaveNotice.Current!.ShownText;

    /// <summary>The next write of the store lands on /dev/full, as on a full disk.</summary>
    bool FillTheDisk()
    {
        if (!File.Exists("/dev/full")) return false;
        // The store writes to the .tmp name first; with the link in place that write goes to a
        // device that answers "no space left".
        File.CreateSymbolicLink(Path.Combine(folder, PreferencesStore.FileName + ".tmp"), "/dev/full");
        return true;
    }

    [Fact]
    public void A_full_disk_is_told_once_on_screen()
    {
        Prefs.Store = new PreferencesStore(folder);
        host.Start("Empty");
        host.Run(2);
        Assert.Null(Shown);
        if (!FillTheDisk()) return;

        Prefs.SetInt("Level", 3);
        Assert.False(Prefs.Save());
        host.Run(1);
        Assert.Equal("Progress can't be saved: the disk is full", Shown);

        // Runs two frames past the time the notice stays up, so it must be gone.
        host.Run((int)(SaveNotice.ShowSeconds * 35) + 2);
        Assert.Null(Shown);
        // Still failing: nothing new to tell.
        FillTheDisk();
        // No save has succeeded in between, so this failure belongs to the same run and stays
        // silent.
        Assert.False(Prefs.Save());
        host.Run(5);
        Assert.Null(Shown);
    }

    [Fact]
    public void A_second_game_on_the_data_folder_is_told_it_plays_without_saving()
    {
        // The first store must stay open while the second is made, as it is what holds the folder.
        using var first = new PreferencesStore(folder, exclusive: true);
        Prefs.Store = new PreferencesStore(folder, exclusive: true);
        host.Start("Empty");
        host.Run(1);

        Assert.StartsWith("Progress can't be saved: another RushLine is using ", Shown);
    }
}
