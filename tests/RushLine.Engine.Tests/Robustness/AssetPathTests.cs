/*
 * Checks that an asset name resolves to a path inside its own folder, or to null.
 */
using RushLine.Engine.Assets;

namespace RushLine.Engine.Tests.Robustness;

public sealed class AssetPathTests
{
    const string Root = "/opt/game/assets";

    /// <summary>
    /// Going up is allowed while the result stays in sprites: ui/../arrow becomes arrow, but
    /// ui/../../settings leaves the folder.
    /// </summary>
    [Theory]
    [InlineData("ui/arrow", "/opt/game/assets/sprites/ui/arrow.png")]
    [InlineData("ui/../arrow", "/opt/game/assets/sprites/arrow.png")]
    [InlineData("/etc/passwd", null)]
    [InlineData("/opt/game/assets/sprites/ui/arrow", null)]
    [InlineData("../../../etc/passwd", null)]
    [InlineData("ui/../../settings/GameSettings", null)]
    [InlineData("~/secrets", null)]
    [InlineData("", null)]
    public void A_name_stays_inside_its_asset_folder(string name, string? expected)
    {
        Assert.Equal(expected, AssetPaths.Resolve(Root, "sprites", name, ".png"));
    }
}
