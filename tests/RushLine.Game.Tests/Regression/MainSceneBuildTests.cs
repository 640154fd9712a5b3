/*
 * Registers the main scene beside an empty one and checks that the level's builder throws when
 * handed a scene other than the one loading.
 */
using RushLine.Content.Scenes;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Meta;
using RushLine.Tests.Content;

namespace RushLine.Tests.Regression;

/// <summary>The level builds only into the scene being loaded, where every new object lands.</summary>
public sealed class MainSceneBuildTests : IDisposable
{
    readonly ShippedAssets assets = new();
    readonly HeadlessHost host = new();

    public MainSceneBuildTests()
    {
        // Power-ups are cleared in the shared player data so that none left by another test takes
        // part in the build.
        PlayerData.Instance.ActivePowerUps = null;
        host.Register(MainScene.Name, MainScene.Build).Register("Other", _ => { });
    }

    public void Dispose() => assets.Dispose();

    [Fact]
    public void A_scene_that_is_not_the_one_loading_is_refused_with_its_name()
    {
        host.Start("Other");
        // The reference is taken before the main scene starts, because the active scene changes
        // then.
        var old = SceneManager.ActiveScene!;
        host.Start(MainScene.Name);

        var refused = Assert.Throws<ArgumentException>(() => MainScene.Build(old));
        Assert.Contains("'Other'", refused.Message);
    }
}
