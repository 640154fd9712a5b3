using Module.MarketingSDK;
using RushLine.Engine.Core;
using RushLine.Meta;
using AdsKind = Module.MarketingSDK.AdType;

namespace Lumo.Analytics;

/// <summary>
/// Turns what the ads manager reports into the advert event records: offered or not, started, and
/// watched or left early.
/// </summary>
public static class AdEvents
{
    static readonly Dictionary<AdsKind, string> placements = [];
    // Kinds asked to show and not yet shown: a failure then is a show that failed, not a load.
    static readonly HashSet<AdsKind> awaitingShow = [];
    static bool rewarded;

    /// <summary>Listens to the ads manager; calling it again changes nothing.</summary>
    public static void Attach()
    {
        AdsManager.OnAdRequested -= Requested;
        AdsManager.OnAdShowed -= Showed;
        AdsManager.OnAdHided -= Hided;
        AdsManager.OnAdFailed -= Failed;
        AdsManager.OnShouldGiveReward -= Reward;
        AdsManager.OnAdRequested += Requested;
        AdsManager.OnAdShowed += Showed;
        AdsManager.OnAdHided += Hided;
        AdsManager.OnAdFailed += Failed;
        AdsManager.OnShouldGiveReward += Reward;
    }

    static AdType? KindOf(AdsKind kind) => kind switch
    {
        AdsKind.Interstitial => AdType.interstitial,
        AdsKind.RewardedVideo => AdType.rewarded,
        _ => null,
    };

    static bool Online => Platform.Reachability != NetworkReachability.NotReachable;

    static string PlacementOf(AdsKind kind) => placements.TryGetValue(kind, out var p) ? p : "none";

    static void Requested(object? handler, AdsKind kind, string? placement, bool available)
    {
        if (KindOf(kind) is not { } type) return;
        // Only a request that shows an advert names the advert that follows.
        if (available)
        {
            placements[kind] = placement ?? "none";
            awaitingShow.Add(kind);
        }
        EventsManager.Instance.VideoAdsAvailable(type, placement ?? "none", available ? AdResult.success : AdResult.not_available, Online);
    }

    static void Showed(object? handler, AdsKind kind)
    {
        if (KindOf(kind) is not { } type) return;
        awaitingShow.Remove(kind);
        rewarded = false;
        EventsManager.Instance.VideoAdsStarted(type, PlacementOf(kind), AdResult.success, Online);
    }

    static void Failed(object? handler, AdsKind kind)
    {
        if (KindOf(kind) is not { } type || !awaitingShow.Remove(kind)) return;
        EventsManager.Instance.VideoAdsStarted(type, PlacementOf(kind), AdResult.not_available, Online);
    }

    static void Reward(object? handler, string unit) => rewarded = true;

    static void Hided(object? handler, AdsKind kind)
    {
        if (KindOf(kind) is not { } type) return;
        var result = kind == AdsKind.Interstitial || rewarded ? AdWatchResult.watched : AdWatchResult.canceled;
        EventsManager.Instance.VideoAdsWatch(type, PlacementOf(kind), result, Online, PlayerData.Instance.CurrentLevel + 1);
    }
}
