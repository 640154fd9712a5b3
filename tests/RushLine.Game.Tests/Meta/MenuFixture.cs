using Menu;
using RushLine.Content.Scenes;
using RushLine.Engine.Ads;
using RushLine.Engine.Core;
using RushLine.Meta;
using RushLine.Tests.Content;
using RushLine.Tests.Marketing.Analytics;
using RushLine.Tests.UI;
using RushLine.UI;

namespace RushLine.Tests.Meta;

/// <summary>The shipped menu scene on the headless host, with fresh progress, analytics in memory and, when asked, the local advert network.</summary>
public sealed class MenuFixture : AnalyticsFixture
{
    readonly ShippedAssets assets = new();

    public MenuFixture()
    {
        PlayerData.Instance.IsShowWinAnimation = false;
        PlayerData.Instance.ActivePowerUps = null;
        Host.Register(MenuScene.Name, MenuScene.Build).Register(MainScene.Name, MainScene.Build);
    }

    public ShippedAssets Assets => assets;

    public MenuRoot Root => MenuRoot.Instance;
    public LeagueWindow League => Root.leagueWindow;
    public SkinsWindow Shop => Root.skinsWindow;
    public PlayerSkinController Dresser => Root.Player.GetComponent<PlayerSkinController>()!;

    /// <summary>Adverts from the local network, its cards closed by its own viewer as <paramref name="changes"/> say.</summary>
    public void WithAdverts(string changes = "")
    {
        var settings = new AdNetworkSettings { SdkKey = "test-account", InitializeSeconds = 0.1f };
        foreach (var format in new[] { settings.Interstitial, settings.Rewarded, settings.Banner })
        {
            format.LoadSeconds = 0.2f;
            format.Seconds = 1f;
        }
        Assert.Null(AdNetworkOverrides.Apply(settings, changes));
        AdNetwork.Current = new AdNetwork(settings) { AutoViewer = true };
    }

    /// <summary>Opens the menu and plays until its table stands still (with the shop button in).</summary>
    public void Open(int maxFrames = 200)
    {
        Host.Start(MenuScene.Name);
        Settle(maxFrames);
    }

    /// <summary>Plays the open menu until its table stands still (with the shop button in).</summary>
    public void Settle(int maxFrames = 200)
    {
        Assert.True(Host.RunUntil(() => MenuRoot.HasInstance && Root.CurrentState == State.LeagueWindow && ScreenTaps.Shows(LeagueWindowBuilder.ShopCaption), maxFrames),
            "the menu's table did not settle with its shop button");
    }

    public void OpenShop()
    {
        Host.TapWhenShown(LeagueWindowBuilder.ShopCaption);
        Assert.True(Host.RunUntil(() => ScreenTaps.Shows(SkinsWindowBuilder.CloseCaption), 100), "the shop did not open");
    }

    /// <summary>The rows as they read: place, name.</summary>
    public List<string> Table => League.Rows.Select(r => $"{r.positionLabel.Text} {r.nameLabel.Text}").ToList();

    public int PlayerRow => League.Rows.ToList().FindIndex(r => r.nameLabel.Text == UISettings.Instance!.PlayerTeam.Name);

    /// <summary>The skin-unlock records: slot, name, how.</summary>
    public List<string> Unlocks => Events
        .Where(e => e.GetProperty("event").GetString() == "record" && e.GetProperty("name").GetString() == "skin_unlock")
        .Select(e => $"{Field(e, "skin_type")} {Field(e, "skin_name")} {Field(e, "unlock_type")}").ToList();

    public SkinItem ItemOf(string skin) => Shop.Items.Single(p => p.Key.Name == skin).Value;

    public override void Dispose()
    {
        SceneManager.LoadSceneNow("Adverts");
        assets.Dispose();
        base.Dispose();
    }
}
