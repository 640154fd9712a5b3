using Lumo.Analytics;
using Module.MarketingSDK;
using RushLine.Engine.Ads;
using RushLine.Engine.Analytics;
using RushLine.Engine.Core;

namespace RushLine.Content.Scenes;

/// <summary>
/// The "SDK" object every scene the game can start in holds: the advert provider on its ad units, the
/// start-up of the services, the advert lifecycle and the attribution key. The first one is kept for the
/// whole run; copies in later scenes remove themselves. Keys come from the network's settings file.
/// </summary>
public static class MarketingObjects
{
    public const string InterstitialUnit = "rushline-interstitial";
    public const string RewardedUnit = "rushline-rewarded";
    public const string BannerUnit = "rushline-banner";

    public static SceneObject Build()
    {
        var settings = AdNetwork.Current?.Settings;
        var sdk = new SceneObject("SDK");
        var provider = sdk.AddComponent<MediatedAdsProvider>();
        provider.MediationSdkKey = settings?.SdkKey ?? "";
        provider.AndroidInterstitialAdUnitId = provider.iOSInterstitialAdUnitId = InterstitialUnit;
        provider.AndroidRewardedAdUnitId = provider.iOSRewardedAdUnitId = RewardedUnit;
        provider.AndroidBannerAdUnitId = provider.iOSBannerAdUnitId = BannerUnit;
        sdk.AddComponent<SDKObject>().keepAcrossLoads = true;
        sdk.AddComponent<AdsLifecycle>().PlayerIsReading = RushLine.UI.Popup.AnyHoldsIdleAdverts;
        var attribution = sdk.AddComponent<AttributionClient>();
        var keySetter = sdk.AddComponent<AttributionKeySetter>();
        keySetter.attributionComponent = attribution;
        keySetter.AndroidDevKey = keySetter.iOSDevKey = settings?.AttributionDevKey ?? "";
        return sdk;
    }
}
