/*
 * Builds the same marketing objects in two scenes and checks that the services start once, that
 * the duplicates disappear, and that the keys stay out of everything written. The constructor sets
 * the current network before either scene is built. Each test then runs frames so that start-up
 * can finish.
 */
using Module.MarketingSDK;
using RushLine.Content.Scenes;
using RushLine.Engine.Ads;
using RushLine.Engine.Analytics;
using RushLine.Engine.Core;

namespace RushLine.Tests.Marketing;

/// <summary>The "SDK" object that the menu and the gameplay scene both hold.</summary>
public class MarketingObjectsTests : AdsFixture
{
    const string SdkKey = "sdk-secret-4711";
    const string AttributionKey = "attribution-secret-0815";

    public MarketingObjectsTests()
    {
        AdNetwork.Current = new AdNetwork(new AdNetworkSettings { SdkKey = SdkKey, AttributionDevKey = AttributionKey, InitializeSeconds = 0.1f });
        // Both scenes build the full set, so loading the second one creates a rival to the objects
        // already running.
        Host.Register("First", _ => MarketingObjects.Build()).Register("Second", _ => MarketingObjects.Build());
    }

    [Fact]
    public void The_services_start_once_per_launch_and_the_banner_follows_once_the_network_is_ready()
    {
        Host.Start("First");
        // Seventy frames are about two seconds, well past the 0.1 second network start.
        Host.Run(70);
        SceneManager.LoadScene("Second");
        Host.Run(70);

        Assert.True(AnalyticsService.IsInitialized);
        Assert.True(AdsManager.IsInitialized);
        Assert.True(AdNetwork.Current!.IsBannerVisible);
        // One survivor of each kind shows that the second scene's copies were removed.
        Assert.Single(SceneManager.FindAll<SDKObject>());
        Assert.Single(SceneManager.FindAll<MediatedAdsProvider>());
        Assert.Single(Host.LogMessages, m => m.StartsWith("advert network initialised", StringComparison.Ordinal));
    }

    [Fact]
    public void The_keys_reach_their_services_and_never_the_log_or_the_events()
    {
        Host.Start("First");
        Host.Run(70);
        // Called so that whatever the debugger writes is searched for keys as well.
        AdNetwork.Current!.ShowMediationDebugger();

        var attribution = SceneManager.FindFirst<AttributionClient>()!;
        Assert.True(attribution.Holds(AttributionKey));
        Assert.DoesNotContain(AttributionKey, attribution.ToString());
        var written = Host.LogMessages.Concat(AnalyticsService.Recent).ToList();
        // Without this, the search below would pass on an empty list.
        Assert.NotEmpty(written);
        Assert.DoesNotContain(written, line => line.Contains(SdkKey, StringComparison.Ordinal) || line.Contains(AttributionKey, StringComparison.Ordinal));
    }
}
