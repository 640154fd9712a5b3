/*
 * Checks that AssetVerdict stores a stamp after a faultless check and runs the check again once
 * the files no longer match it. The stamp goes into a temporary folder of the test's own, apart
 * from the assets. A test checks once, changes something on disk and checks again through a new
 * AssetStore on the same root, as a later start of the game would.
 */
using RushLine.Content;
using RushLine.Engine.Assets;

namespace RushLine.Tests.Content;

/// <summary>A clean check is remembered, and anything that changes the files undoes it before play.</summary>
public sealed class AssetVerdictTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("rushline-verdict-").FullName;

    public void Dispose()
    {
        // A folder that cannot be deleted because of an IOException is left behind, so that
        // cleaning up does not fail a test that passed.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    string StampFile => Path.Combine(folder, AssetVerdict.FileName);

    [Fact]
    public void A_clean_check_is_remembered_for_the_same_files()
    {
        using var assets = new ShippedAssets();

        Assert.Empty(AssetVerdict.Check(assets.Store, folder));

        // The stored text is the stamp of the asset root itself, which is what a later check can
        // compare with.
        Assert.Equal(AssetVerdict.Stamp(assets.Root), File.ReadAllText(StampFile));
        Assert.Empty(AssetVerdict.Check(new AssetStore(assets.Root), folder));
    }

    [Theory]
    // The first keeps the file's length and the time is put back, so only the bytes tell the files apart.
    [InlineData("levels/Level01.json", "\"TemplateId\": 0}", "\"TemplateId\": 9}", "levels/Level01.json", "Enemies[0].TemplateId")]
    [InlineData("settings/GameSettings.json", "\"BallMoveSpeed\": 22", "\"BallMoveSpeed\": \"Infinity\"", "settings/GameSettings.json", "PassStateSettings.BallMoveSpeed")]
    [InlineData("fonts/Nunito-Bold.ttf", null, "<html>not found</html>", "fonts/Nunito-Bold.ttf", "")]
    public void A_file_broken_after_a_clean_check_is_still_named_by_file_and_field(string file, string? from, string to, string faultFile, string field)
    {
        using var assets = new ShippedAssets();
        // This must pass first, since it leaves the stamp that the broken file then has to
        // invalidate.
        Assert.Empty(AssetVerdict.Check(assets.Store, folder));
        string path = Path.Combine(assets.Root, file);
        // Taken before the edit, because writing the file changes its time and the old one is put
        // back afterwards.
        var written = File.GetLastWriteTimeUtc(path);

        // Without a text to look for, the whole file is overwritten; the font row uses this, as a
        // font cannot be edited as text.
        if (from is null) File.WriteAllText(path, to);
        else assets.Edit(file, text => AssetCheckTests.Replace(text, from, to));
        // Even a change that keeps the file's time is caught.
        File.SetLastWriteTimeUtc(path, written);

        var faults = AssetVerdict.Check(new AssetStore(assets.Root), folder);
        // The font row gives an empty field, which any field ends with, so there the file name
        // alone decides.
        Assert.Single(faults, f => f.File == faultFile && f.Field.EndsWith(field, StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_file_undoes_the_verdict()
    {
        using var assets = new ShippedAssets();
        Assert.Empty(AssetVerdict.Check(assets.Store, folder));

        // No known file is touched here. The stamp has to cover which files exist as well as what
        // they hold.
        File.WriteAllText(Path.Combine(assets.Root, "levels", "Stray.json"), "{ \"$type\": \"Nothing\" }");

        var fault = Assert.Single(AssetVerdict.Check(new AssetStore(assets.Root), folder));
        Assert.Equal("levels/Stray.json", fault.File);
        Assert.Equal("$type", fault.Field);
    }

    [Fact]
    public void Faults_are_not_remembered()
    {
        using var assets = new ShippedAssets();
        File.WriteAllText(Path.Combine(assets.Root, "sounds", "whistle.wav"), "not a sound");

        Assert.Single(AssetVerdict.Check(assets.Store, folder));

        // A stamp written despite the fault would let the next check pass without naming it.
        Assert.False(File.Exists(StampFile));
        Assert.Single(AssetVerdict.Check(new AssetStore(assets.Root), folder));
    }

    [Fact]
    public void A_stamp_that_is_not_this_one_runs_the_check()
    {
        using var assets = new ShippedAssets();
        File.WriteAllText(Path.Combine(assets.Root, "sounds", "whistle.wav"), "not a sound");
        // The broken sound makes it visible whether the check ran: had this stamp been accepted,
        // no fault would come back.
        File.WriteAllText(StampFile, "0123");

        Assert.Single(AssetVerdict.Check(assets.Store, folder));
    }
}
