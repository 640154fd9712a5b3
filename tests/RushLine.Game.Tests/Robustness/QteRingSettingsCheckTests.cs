/*
 * Replaces one ring value in the UI settings and expects one fault with the right file, field and
 * reason. Both limits are strict, which the rows at the boundary itself prove.
 */
using RushLine.Content;
using RushLine.Tests.Content;

namespace RushLine.Tests.Robustness;

/// <summary>Ring settings that would divide by zero or make the ring grow instead of shrink are refused by name.</summary>
public class QteRingSettingsCheckTests
{
    /// <summary>
    /// Time 0 and StartScale 1 are the edge cases: a start equal to the target of 1 leaves nothing
    /// to shrink, so it is refused just like 0.5.
    /// </summary>
    [Theory]
    [InlineData("\"Time\": 1.1", "\"Time\": 0", "QteUiSettings.Time", "must be positive")]
    [InlineData("\"Time\": 1.1", "\"Time\": -1", "QteUiSettings.Time", "must be positive")]
    [InlineData("\"StartScale\": 2.4", "\"StartScale\": 1", "QteUiSettings.StartScale", "not above TargetScale 1")]
    [InlineData("\"StartScale\": 2.4", "\"StartScale\": 0.5", "QteUiSettings.StartScale", "not above TargetScale 1")]
    public void A_ring_that_cannot_shrink_to_its_target_in_time_is_reported(string from, string to, string field, string reason)
    {
        using var assets = new ShippedAssets();
        assets.Edit("settings/UISettings.json", text => AssetCheckTests.Replace(text, from, to));

        var fault = Assert.Single(AssetCheck.Run(assets.Store));

        Assert.Equal("settings/UISettings.json", fault.File);
        Assert.Equal(field, fault.Field);
        Assert.Contains(reason, fault.Message);
    }
}
