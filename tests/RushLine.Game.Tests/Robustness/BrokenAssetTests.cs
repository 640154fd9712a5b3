/*
 * Damages one file of a shipped asset set per case, by editing a value, deleting the file or
 * overwriting it, and then runs AssetCheck over the store. Run returns the faults as objects,
 * while Report writes them as text and gives an exit code: 1 for faults in the assets, 2 when the
 * whole folder is gone. Most cases demand a single fault, so one slip may not set off a chain of
 * follow-up messages.
 */
using RushLine.Content;
using RushLine.Tests.Content;

namespace RushLine.Tests.Robustness;

/// <summary>Asset slips that once passed the check and then crashed or hung the game: each is now one fault, named once.</summary>
public sealed class BrokenAssetTests
{
    /// <summary>
    /// 1e30 is a finite float but far out of range, while 1e400 is beyond even a double and can
    /// only become infinity or a parse error; both must end as an ordinary fault.
    /// </summary>
    [Theory]
    // A quoted NaN or infinity where a number belongs (a rotation, a speed) read as that value.
    [InlineData("levels/Level01.json", "\"Rotation\": 194", "\"Rotation\": \"NaN\"", "levels/Level01.json", "Enemies[0].Rotation")]
    [InlineData("settings/GameSettings.json", "\"BallMoveSpeed\": 22", "\"BallMoveSpeed\": \"Infinity\"", "settings/GameSettings.json", "PassStateSettings.BallMoveSpeed")]
    [InlineData("settings/GameSettings.json", "\"MoveSpeed\": 8.5", "\"MoveSpeed\": 1e30", "settings/GameSettings.json", "MoveSpeed")]
    [InlineData("levels/Level01.json", "\"Rotation\": 194", "\"Rotation\": 1e400", "levels/Level01.json", "Enemies[0].Rotation")]
    // A backyard of two million props stalled the level's start.
    [InlineData("settings/GameSettings.json", "\"Count\": 8", "\"Count\": 2000000", "settings/GameSettings.json", "BackyardSettings.Count")]
    public void An_absurd_number_is_one_fault_of_its_own_file(string file, string from, string to, string faultFile, string field)
    {
        using var assets = new ShippedAssets();
        assets.Edit(file, text => AssetCheckTests.Replace(text, from, to));

        var faults = AssetCheck.Run(assets.Store);

        var fault = Assert.Single(faults);
        Assert.Equal(faultFile, fault.File);
        // Only the end is compared, so the reported field may carry a longer path in front.
        Assert.EndsWith(field, fault.Field);
    }

    [Theory]
    [InlineData("settings/GameSettings.json", "no GameSettings asset")]
    [InlineData("settings/UISettings.json", "no UISettings asset")]
    [InlineData("settings/Skins.json", "no Skins asset")]
    [InlineData("leagues/Leagues.json", "no Leagues asset")]
    [InlineData("levels/Levels.json", "no LevelsSettings asset")]
    [InlineData("fonts/Nunito-Bold.ttf", "is missing (labels are drawn in it)")]
    [InlineData("fonts/LilitaOne-Regular.ttf", "is missing (labels are drawn in it)")]
    public void A_missing_required_file_is_named(string file, string reason)
    {
        using var assets = new ShippedAssets();
        File.Delete(Path.Combine(assets.Root, file));
        var output = new StringWriter();

        int code = AssetCheck.Report(assets.Store, output);

        Assert.Equal(1, code);
        // The filter by file allows other faults beside this one, as a missing file may also break
        // what refers to it, but the file itself may be named only once.
        var fault = Assert.Single(AssetCheck.Run(assets.Store), f => f.File == file);
        Assert.Contains(reason, fault.Reason);
        Assert.Contains(fault.Message, output.ToString());
    }

    [Theory]
    [InlineData("fonts/Nunito-Bold.ttf", "is not a TrueType or OpenType font")]
    [InlineData("sounds/whistle.wav", "is not a WAV file")]
    [InlineData("sprites/ui/item-selected.png", "is not a PNG picture")]
    [InlineData("sprites/teams/bison.png", "is not a PNG picture")]
    [InlineData("textures/palette.png", "is not a PNG picture")]
    public void A_font_sound_or_picture_that_is_not_one_is_named(string file, string reason)
    {
        using var assets = new ShippedAssets();
        // The file still exists under its proper name and extension, so only a look at its content
        // can find the fault.
        File.WriteAllText(Path.Combine(assets.Root, file), "<html>not found</html>");

        var fault = Assert.Single(AssetCheck.Run(assets.Store));

        Assert.Equal(file, fault.File);
        Assert.Contains(reason, fault.Message);
    }

    [Fact]
    public void A_missing_asset_folder_is_one_line()
    {
        using var assets = new ShippedAssets();
        Directory.Delete(assets.Root, recursive: true);
        var output = new StringWriter();

        int code = AssetCheck.Report(assets.Store, output);

        Assert.Equal(2, code);
        // TrimEnd drops the closing line break; the exact match then proves that nothing else was
        // written, such as a fault for each absent file.
        Assert.Equal($"the asset folder {assets.Root} is missing; the game ships with it beside its binaries", output.ToString().TrimEnd());
    }
}
