using RushLine.Engine.Assets;

namespace RushLine.Engine.Ads;

/// <summary>
/// The local advert network's behaviour ("AdNetwork" under assets/settings), which the --ads switch can
/// override for one run. The keys are the account's own and are never written to the log.
/// </summary>
public sealed class AdNetworkSettings : SettingsAsset, IValidatedAsset
{
    /// <summary>Real seconds the network takes to start.</summary>
    public float InitializeSeconds = 0.3f;

    /// <summary>The account key the game hands the network at start.</summary>
    public string SdkKey = "";

    /// <summary>The developer key of the install-attribution service.</summary>
    public string AttributionDevKey = "";

    public AdFormatSettings Interstitial = new() { Seconds = 3f };
    public AdFormatSettings Rewarded = new() { LoadSeconds = 1.5f, Seconds = 5f };
    public AdFormatSettings Banner = new() { LoadSeconds = 0.5f };

    public AdFormatSettings For(AdFormat format) => format switch
    {
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        _ => Banner,
    };

    public AdNetworkSettings Copy()
    {
        var copy = (AdNetworkSettings)MemberwiseClone();
        copy.Interstitial = Interstitial.Copy();
        copy.Rewarded = Rewarded.Copy();
        copy.Banner = Banner.Copy();
        return copy;
    }

    public IEnumerable<(string field, string reason)> Validate(AssetStore store)
    {
        if (InitializeSeconds is < 0 or > 60) yield return (nameof(InitializeSeconds), "must be between 0 and 60 seconds");
        foreach (var (name, format) in new[] { (nameof(Interstitial), Interstitial), (nameof(Rewarded), Rewarded), (nameof(Banner), Banner) })
        {
            if (format is null)
            {
                yield return (name, "is missing");
                continue;
            }
            if (format.LoadSeconds is < 0 or > 120) yield return ($"{name}.LoadSeconds", "must be between 0 and 120 seconds");
            if (format.Fill is < 0 or > 1) yield return ($"{name}.Fill", "must be a share from 0 to 1");
            if (format.DisplayFailure is < 0 or > 1) yield return ($"{name}.DisplayFailure", "must be a share from 0 to 1");
            if (format.Seconds is < 0 or > 120) yield return ($"{name}.Seconds", "must be between 0 and 120 seconds");
        }
    }
}
