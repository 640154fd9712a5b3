using Module.MarketingSDK;
using RushLine.Engine.Ads;
using RushLine.Engine.Core;

namespace RushLine.Tests.Marketing;

/// <summary>
/// The ads manager on the mediated provider over a local advert network whose cards the network plays
/// itself (the automatic viewer), started and with both full-screen kinds loaded. It writes down what the
/// manager reports, in order.
/// </summary>
public class NetworkFixture : AdsFixture
{
    public readonly AdNetwork Network;
    public readonly MediatedAdsProvider Provider;
    public readonly List<string> Reports = [];

    public NetworkFixture(Action<AdNetworkSettings>? configure = null, bool start = true)
    {
        var settings = new AdNetworkSettings { SdkKey = "test-account", InitializeSeconds = 0.1f };
        foreach (var format in new[] { settings.Interstitial, settings.Rewarded, settings.Banner })
        {
            format.LoadSeconds = 0.5f;
            format.Seconds = 2f;
        }
        configure?.Invoke(settings);
        Network = new AdNetwork(settings) { AutoViewer = true };
        AdNetwork.Current = Network;
        Provider = new SceneObject("SDK").AddComponent<MediatedAdsProvider>();
        Provider.MediationSdkKey = settings.SdkKey;
        Provider.AndroidInterstitialAdUnitId = "inter";
        Provider.AndroidRewardedAdUnitId = "rewarded";
        Provider.AndroidBannerAdUnitId = "banner";
        AdsManager.OnAdShowed += (_, t) => Reports.Add($"showed {t}");
        AdsManager.OnAdHided += (_, t) => Reports.Add($"hided {t}");
        AdsManager.OnAdFailed += (_, t) => Reports.Add($"failed {t}");
        AdsManager.OnShouldGiveReward += (_, unit) => Reports.Add($"reward {unit}");
        if (!start) return;
        AdsManager.SetData(new InitialData(), Provider);
        AdsManager.Initialize(null);
        Seconds(2);
    }

    /// <summary>Runs the headless host for that many seconds of its real clock.</summary>
    public void Seconds(float seconds) => Host.Run((int)MathF.Ceiling(seconds * 35f));
}
