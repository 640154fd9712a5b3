using Module.MarketingSDK;
using RushLine.Engine.Ads;
using RushLine.Engine.Analytics;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Storage;

namespace RushLine.Tests.Marketing;

/// <summary>Fresh preferences, a clean engine, analytics in memory and the ads manager unset, put back afterwards.</summary>
public class AdsFixture : IDisposable
{
    public readonly HeadlessHost Host = new();

    public AdsFixture()
    {
        Prefs.Store = new PreferencesStore();
        AnalyticsService.Close();
        AdsManager.Reset();
        // Behaviours wake and tick only inside a playing scene.
        Host.Register("Adverts", _ => { }).Start("Adverts");
    }

    public virtual void Dispose()
    {
        AdsManager.Reset();
        AnalyticsService.Close();
        AdNetwork.Current = null;
        Platform.Reachability = NetworkReachability.ReachableViaLocalArea;
    }
}
