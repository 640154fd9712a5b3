namespace RushLine.Engine.Ads;

/// <summary>How the network serves one format.</summary>
[Serializable]
public sealed class AdFormatSettings
{
    /// <summary>Real seconds from a load request to its answer.</summary>
    public float LoadSeconds = 1f;

    /// <summary>Share of loads that get an advert, 0 to 1; the rest fail with no fill.</summary>
    public float Fill = 1f;

    /// <summary>Share of shows that fail to display, 0 to 1.</summary>
    public float DisplayFailure;

    /// <summary>Seconds of the countdown on the card: to the close button, or to the reward.</summary>
    public float Seconds = 5f;

    /// <summary>How this format's adverts turn out: what an automatic viewer does with the card, or a failure, or none at all.</summary>
    public AdChoice Choice = AdChoice.Watch;

    public AdFormatSettings Copy() => (AdFormatSettings)MemberwiseClone();
}
