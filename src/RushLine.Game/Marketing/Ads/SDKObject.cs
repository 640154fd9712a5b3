using Lumo.Analytics;
using Module.Analytics;
using RushLine.Core.Util;
using RushLine.Engine.Diagnostics;

namespace Module.MarketingSDK;

/// <summary>
/// Starts the services once per launch: analytics, then adverts on the mediated provider, then the banner
/// once the advert network is ready. Placed in every scene the game can start in; the first one is kept
/// across loads and later copies remove themselves.
/// </summary>
public sealed class SDKObject : SceneSingleton<SDKObject>
{
    protected override void Start()
    {
        if (!ReferenceEquals(Instance, this) || AdsManager.IsInitialized) return;
        AnalyticsManager.Initialize();
        AdEvents.Attach();
        if (MediatedAdsProvider.Instance is not { } provider)
        {
            Log.Warning("no advert provider in the scene: adverts stay off");
            return;
        }
        var data = new InitialData { adsLimiter = new ConcreteAdsLimiter() };
        AdsManager.SetData(data, provider);
        AdsManager.Initialize(() => AdsManager.AttemptShowAd(AdType.Banner, this, null, null));
    }

    protected override void OnDestroy() => Destroy(SceneObject);
}
