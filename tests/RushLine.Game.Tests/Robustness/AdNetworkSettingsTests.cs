/*
 * Breaks one value in a copy of the advert network settings and expects the asset check to report
 * exactly one fault, whose message names the file and the field.
 */
using RushLine.Content;
using RushLine.Tests.Content;

namespace RushLine.Tests.Robustness;

public class AdNetworkSettingsTests
{
    [Theory]
    [InlineData("\"Fill\": 1.0", "\"Fill\": 3", "Rewarded.Fill", "share from 0 to 1")]
    [InlineData("\"Choice\": \"Watch\" }", "\"Choice\": \"Maybe\" }", "Choice", "")]
    public void A_broken_advert_network_file_is_named_by_its_field(string find, string replace, string field, string reason)
    {
        using var assets = new ShippedAssets();
        const string file = "settings/AdNetwork.json";
        assets.Edit(file, text =>
        {
            // The second occurrence is the rewarded format's.
            int first = text.IndexOf(find, StringComparison.Ordinal);
            // The search restarts one character after the first match to reach the second. A text
            // that is not found gives -1, and the slice below then throws, so a stale pattern
            // cannot pass unnoticed.
            int at = field.StartsWith("Rewarded", StringComparison.Ordinal) ? text.IndexOf(find, first + 1, StringComparison.Ordinal) : first;
            return text[..at] + replace + text[(at + find.Length)..];
        });

        var faults = AssetCheck.Run(assets.Store);

        var fault = Assert.Single(faults);
        Assert.Contains("AdNetwork.json", fault.Message);
        Assert.Contains(field, fault.Message);
        Assert.Contains(reason, fault.Message);
    }
}
