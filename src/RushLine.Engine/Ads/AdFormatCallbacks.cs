namespace RushLine.Engine.Ads;

/// <summary>The notifications of one format, each with the ad unit id; raised on the main thread.</summary>
public sealed class AdFormatCallbacks
{
    public event Action<string>? OnAdLoaded;
    public event Action<string, AdErrorCode>? OnAdLoadFailed;
    public event Action<string>? OnAdDisplayed;
    public event Action<string, AdErrorCode>? OnAdDisplayFailed;
    public event Action<string>? OnAdHidden;

    /// <summary>Rewarded only: the unit id, the reward's label and amount.</summary>
    public event Action<string, string, int>? OnAdReceivedReward;

    internal void Loaded(string unit) => OnAdLoaded?.Invoke(unit);
    internal void LoadFailed(string unit, AdErrorCode code) => OnAdLoadFailed?.Invoke(unit, code);
    internal void Displayed(string unit) => OnAdDisplayed?.Invoke(unit);
    internal void DisplayFailed(string unit, AdErrorCode code) => OnAdDisplayFailed?.Invoke(unit, code);
    internal void Hidden(string unit) => OnAdHidden?.Invoke(unit);
    internal void ReceivedReward(string unit, string label, int amount) => OnAdReceivedReward?.Invoke(unit, label, amount);
}
