/*
 * Runs AssetCheck over the shipped assets, once as they are and then with one value broken by a
 * text edit. Report gives an exit code and writes text, while Run returns the faults themselves;
 * the broken case compares the two.
 */
using RushLine.Content;

namespace RushLine.Tests.Content;

public class AssetCheckTests
{
    [Fact]
    public void The_shipped_assets_pass_the_check()
    {
        using var assets = new ShippedAssets();
        var output = new StringWriter();

        int code = AssetCheck.Report(assets.Store, output);

        // The report is passed as the failure message, so a failing run names the faults.
        Assert.True(code == 0, output.ToString());
        Assert.Equal("assets ok", output.ToString().Trim());
    }

    [Theory]
    // A level spawning from an enemy template that does not exist.
    [InlineData("levels/Level01.json", "\"TemplateId\": 0}", "\"TemplateId\": 9}", "levels/Level01.json", "Enemies[0].TemplateId", "only 4 templates")]
    // A curve key with three numbers is neither [time, value] nor [time, value, in, out].
    [InlineData("settings/GameSettings.json", "\"JumpSpeedByProgress\": [[0, 0, 0, 2], [1, 1, 0, 0]]", "\"JumpSpeedByProgress\": [[0, 0, 2], [1, 1, 0, 0]]",
        "settings/GameSettings.json", "RunningEnemySettings.JumpSpeedByProgress", "curve key 0")]
    public void A_broken_copy_is_reported_by_file_and_field(string file, string from, string to, string faultFile, string field, string reason)
    {
        using var assets = new ShippedAssets();
        assets.Edit(file, text => Replace(text, from, to));
        var output = new StringWriter();

        int code = AssetCheck.Report(assets.Store, output);
        var faults = AssetCheck.Run(assets.Store);

        Assert.Equal(1, code);
        // The edit must cause exactly one fault at this place. The field is compared by its
        // beginning, so a longer path below it matches too.
        var fault = Assert.Single(faults, f => f.File == faultFile && f.Field.StartsWith(field, StringComparison.Ordinal));
        Assert.Contains(reason, fault.Message);
        Assert.Contains(fault.Message, output.ToString());
    }

    /// <summary>
    /// Replaces the first match alone. Text that is not found fails here, because an edit that
    /// changed nothing would leave a sound file and a misleading failure later on.
    /// </summary>
    internal static string Replace(string text, string from, string to)
    {
        int at = text.IndexOf(from, StringComparison.Ordinal);
        Assert.True(at >= 0, $"the fixture text '{from}' is not in the file any more");
        return text[..at] + to + text[(at + from.Length)..];
    }
}
