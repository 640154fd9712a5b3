namespace Module.MarketingSDK;

/// <summary>What the ads manager is started with.</summary>
public sealed class InitialData
{
    /// <summary>Pauses (true) or resumes the game around a full-screen advert, with the advert's handler; unset, the game runs on.</summary>
    public Action<bool, object?>? SetGamePaused;

    public AdsLimiter adsLimiter = new();
}
