/*
 * Starts the real menu scene on a headless host with the shipped assets and reads the caption and
 * face colour of two settings toggles. Each pair is compared as one tuple, so a caption that
 * changes without its colour, or the reverse, fails. The constructor prepares the scene for the
 * test and Dispose releases the assets.
 */
using RushLine.Content.Scenes;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;
using RushLine.Game.Desktop;
using RushLine.Meta;
using RushLine.Tests.Content;
using RushLine.UI;

namespace RushLine.Tests.Regression;

/// <summary>The settings' toggles were green whether on or off; the colour now says which, with the caption.</summary>
public sealed class SettingsToggleColourTests : IDisposable
{
    readonly ShippedAssets assets = new();
    readonly HeadlessHost host = new();

    public SettingsToggleColourTests()
    {
        PlayerData.Instance.ActivePowerUps = null;
        // The scenes have to be registered before the host can start one by name.
        GameScenes.Register();
        host.Start(MenuScene.Name);
        host.Run(2);
    }

    public void Dispose() => assets.Dispose();

    /// <summary>
    /// The face is a sibling of the caption, so the search goes up to the shared parent and down
    /// again.
    /// </summary>
    static Color FaceOf(Label caption) => caption.Transform.Parent!.Find("Face")!.SceneObject.GetComponent<Image>()!.Color;

    [Fact]
    public void A_toggle_is_green_when_on_and_grey_when_off()
    {
        var settings = SceneManager.FindAll<SettingsWindow>(includeInactive: true).Single();
        settings.Open();
        Assert.Equal(("ON", PopupParts.Green), (settings.EffectsValue.Text, FaceOf(settings.EffectsValue)));
        Assert.Equal(("OFF", PopupParts.Slate), (settings.FullScreenValue.Text, FaceOf(settings.FullScreenValue)));

        // One toggle starts on and the other off, so a single round of clicks covers both
        // directions.
        settings.OnEffectsClick();
        settings.OnFullScreenClick();

        Assert.Equal(("OFF", PopupParts.Slate), (settings.EffectsValue.Text, FaceOf(settings.EffectsValue)));
        Assert.Equal(("ON", PopupParts.Green), (settings.FullScreenValue.Text, FaceOf(settings.FullScreenValue)));
    }
}
