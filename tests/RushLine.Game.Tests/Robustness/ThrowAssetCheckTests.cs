/*
 * Changes one number at a time in a copy of the shipped settings and expects the asset check to
 * report that field and nothing else.
 */
using RushLine.Content;
using RushLine.Tests.Content;

namespace RushLine.Tests.Robustness;

/// <summary>Values of the throw and its gauge that would break it in play are caught by the asset check.</summary>
public class ThrowAssetCheckTests
{
    /// <summary>
    /// The gauge's angle is tried at both ends: 70 is shipped and accepted, while 0 and 90
    /// themselves are refused, so the limits are exclusive.
    /// </summary>
    [Theory]
    [InlineData("settings/GameSettings.json", "\"GravityMultiplier\": 1", "\"GravityMultiplier\": 0", "BallThrowingStateSettings.GravityMultiplier")]
    [InlineData("settings/UISettings.json", "\"MaxAngle\": 70", "\"MaxAngle\": 90", "GaugeSettings.MaxAngle")]
    [InlineData("settings/UISettings.json", "\"MaxAngle\": 70", "\"MaxAngle\": 0", "GaugeSettings.MaxAngle")]
    [InlineData("settings/UISettings.json", "\"MoveTime\": 0.8", "\"MoveTime\": 0", "GaugeSettings.MoveTime")]
    public void A_value_that_would_break_the_throw_is_reported(string file, string from, string to, string field)
    {
        using var assets = new ShippedAssets();
        assets.Edit(file, text => AssetCheckTests.Replace(text, from, to));

        var faults = AssetCheck.Run(assets.Store);

        // Exactly one fault also shows that the bad value sets off no further reports in other
        // fields.
        var fault = Assert.Single(faults);
        Assert.Equal((file, field), (fault.File, fault.Field));
    }
}
