using RushLine.Engine.Core;

namespace Module.MarketingSDK;

/// <summary>
/// Proposes an interstitial after half a minute without a touch, and when the game comes back after half a
/// minute away. Both go through the limiter, so the cooldown and the level gate still apply.
/// </summary>
public sealed class AdsLifecycle : Behaviour
{
    public const float inactiviteCooldownForInterstitial = 30.0f;
    public const float inBackgroundDurationForInterstitial = 30.0f;

    [NonSerialized] public DateTime enterBackgroundDate = AdsClock.UtcNow;
    [NonSerialized] public float inactiviteTimer;

    protected override void Update()
    {
        if (inactiviteTimer >= inactiviteCooldownForInterstitial)
        {
            AdsManager.AttemptShowAd(AdType.Interstitial, this, null, null);
            inactiviteTimer = 0f;
        }
        if (Input.PointerDown || Input.PointerUp) inactiviteTimer = Time.UnscaledDeltaTime;
        else inactiviteTimer += Time.UnscaledDeltaTime;
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            enterBackgroundDate = AdsClock.UtcNow;
            return;
        }
        if ((AdsClock.UtcNow - enterBackgroundDate).TotalSeconds >= inBackgroundDurationForInterstitial)
            AdsManager.AttemptShowAd(AdType.Interstitial, this, null, null);
    }
}
