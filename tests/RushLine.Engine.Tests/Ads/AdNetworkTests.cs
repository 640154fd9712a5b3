/*
 * Drives AdNetwork through loading, showing and closing ads on a headless host, and checks what
 * its callbacks report. Network builds a started network whose callbacks write into the shared
 * list heard, and the tests then run frames to let loads and ads take their time. The network and
 * the reachability are static state, which Dispose puts back after each test.
 */
using System.Numerics;
using RushLine.Engine.Ads;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.UI;
using RushLine.Tests.Engine.UI;

namespace RushLine.Tests.Engine.Ads;

public sealed class AdNetworkTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the list starts empty. Entries stand in the
    /// order the callbacks fired, which lets a test assert the whole sequence.
    /// </summary>
    readonly List<string> heard = [];

    public void Dispose()
    {
        // Both settings are static and would otherwise reach the next test, whose loads would fail
        // as offline.
        AdNetwork.Current = null;
        Platform.Reachability = NetworkReachability.ReachableViaLocalArea;
    }

    /// <summary>
    /// Needs a started host, because it runs one frame to finish the start-up of zero seconds. The
    /// configure action comes after the defaults, so it can override them, and before the network
    /// is built from them.
    /// </summary>
    AdNetwork Network(HeadlessHost host, Action<AdNetworkSettings>? configure = null)
    {
        var settings = new AdNetworkSettings { InitializeSeconds = 0f };
        // The tests count on 20 frames covering this half second.
        settings.Rewarded.LoadSeconds = settings.Interstitial.LoadSeconds = 0.5f;
        settings.Rewarded.Seconds = 1f;
        configure?.Invoke(settings);
        var network = new AdNetwork(settings);
        foreach (var format in new[] { AdFormat.Interstitial, AdFormat.Rewarded })
        {
            var c = network.CallbacksOf(format);
            c.OnAdLoaded += u => heard.Add($"loaded {u}");
            c.OnAdLoadFailed += (u, e) => heard.Add($"load failed {u} {e}");
            c.OnAdDisplayed += u => heard.Add($"displayed {u}");
            c.OnAdDisplayFailed += (u, e) => heard.Add($"display failed {u} {e}");
            c.OnAdHidden += u => heard.Add($"hidden {u}");
            c.OnAdReceivedReward += (u, _, _) => heard.Add($"reward {u}");
        }
        AdNetwork.Current = network;
        network.SetSdkKey("key");
        network.InitializeSdk();
        host.Run(1);
        return network;
    }

    static HeadlessHost Host() => UiScene.Start(_ => { });

    [Fact]
    public void A_unit_is_ready_only_between_a_load_that_filled_and_its_show()
    {
        var host = Host();
        var network = Network(host);
        network.LoadRewardedAd("r");
        // No frame has run since the load was asked for, so it cannot have filled yet.
        Assert.False(network.IsRewardedAdReady("r"));
        host.Run(20);
        Assert.True(network.IsRewardedAdReady("r"));

        network.ShowRewardedAd("r");
        Assert.False(network.IsRewardedAdReady("r"));
        // Sixty frames outlast the rewarded ad's one second, so the reward is due before the card
        // is closed.
        host.Run(60);
        network.CloseCard();
        host.Run(1);

        Assert.False(network.IsRewardedAdReady("r"));
        Assert.Equal(["loaded r", "displayed r", "reward r", "hidden r"], heard);
    }

    [Theory]
    // fill share, loads that filled out of eight
    [InlineData(1f, 8)]
    [InlineData(0.5f, 4)]
    [InlineData(0.25f, 2)]
    [InlineData(0f, 0)]
    public void A_fill_share_fills_that_share_of_the_loads(float fill, int filled)
    {
        var host = Host();
        var network = Network(host, s => s.Interstitial.Fill = fill);
        // A filled ad is shown and closed so that the next round has to load anew; a failed load
        // leaves nothing to show. At a share of 0.25, two rounds take the branch and six report
        // NoFill.
        for (int i = 0; i < 8; i++)
        {
            network.LoadInterstitial("i");
            host.Run(20);
            if (network.IsInterstitialReady("i"))
            {
                network.ShowInterstitial("i");
                host.Run(1);
                host.Run(200);
                network.CloseCard();
                host.Run(1);
            }
        }
        Assert.Equal(filled, heard.Count(h => h == "loaded i"));
        Assert.Equal(8 - filled, heard.Count(h => h == "load failed i NoFill"));
    }

    [Fact]
    public void Loads_asked_for_while_the_network_starts_go_out_once_it_has_and_offline_loads_fail()
    {
        var host = Host();
        // Built by hand because Network returns with the start-up already over, and here the load
        // has to be asked for during it.
        var network = new AdNetwork(new AdNetworkSettings { InitializeSeconds = 0.5f });
        network.CallbacksOf(AdFormat.Rewarded).OnAdLoaded += u => heard.Add($"loaded {u}");
        network.CallbacksOf(AdFormat.Interstitial).OnAdLoadFailed += (u, e) => heard.Add($"load failed {u} {e}");
        AdNetwork.Current = network;
        network.SetSdkKey("key");
        network.InitializeSdk();
        network.LoadRewardedAd("r");
        host.Run(200);
        // The connection goes only after the rewarded load has finished, so just the interstitial
        // meets it.
        Platform.Reachability = NetworkReachability.NotReachable;
        network.LoadInterstitial("i");
        host.Run(100);

        Assert.Equal(["loaded r", "load failed i NoNetwork"], heard);
    }

    [Fact]
    public void A_card_takes_the_pointer_from_the_ui_and_lets_a_held_press_go_without_a_click()
    {
        var events = new List<string>();
        var host = UiScene.Start(canvas =>
        {
            var image = UiScene.Box("Button", canvas.Transform, Vector2.Zero, new Vector2(400, 200));
            var button = image.SceneObject.AddComponent<Button>();
            button.OnPointerDown.AddListener(_ => events.Add("down"));
            button.OnPointerUp.AddListener(_ => events.Add("up"));
            button.OnClick.AddListener(() => events.Add("click"));
        });
        var network = Network(host);
        network.LoadInterstitial("i");
        host.Run(20);
        var middle = UiScene.Screen(0, 0);
        host.Input.Press(host.Frame, middle);
        host.Run(2);
        // The card opens while the button is still held down.
        network.ShowInterstitial("i");
        host.Run(2);
        // The release and a full tap both land where the button is, but under the card. The single
        // "up" belongs to the first press, and neither action may add a click or a second "down".
        host.Input.Release(host.Frame).Tap(host.Frame + 2, middle);
        host.Run(5);

        Assert.Equal(["down", "up"], events);
        Assert.NotNull(network.Card);
    }
}
