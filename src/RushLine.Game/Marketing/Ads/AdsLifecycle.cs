using RushLine.Engine.Core;

namespace Module.MarketingSDK;

/// <summary>
/// Proposes an interstitial after half a minute without a touch, and when the game comes back after half a
/// minute away. Both go through the limiter, so the cooldown and the level gate still apply. While
/// <see cref="PlayerIsReading"/> says a window is open the idle advert waits: a player reading a popup is not
/// idle, and an advert over it would cut into its offer.
/// </summary>
public sealed class AdsLifecycle : Behaviour
{
    public const float inactiviteCooldownForInterstitial = 30.0f;
    public const float inBackgroundDurationForInterstitial = 30.0f;

    [NonSerialized] public DateTime enterBackgroundDate = AdsClock.UtcNow;
    [NonSerialized] public float inactiviteTimer;

    /// <summary>True while a window is open over the game; set by the scene, none means never.</summary>
    [NonSerialized] public Func<bool>? PlayerIsReading;

    protected override void Update()
    {
        if (inactiviteTimer >= inactiviteCooldownForInterstitial)
        {
            if (PlayerIsReading?.Invoke() != true) AdsManager.AttemptShowAd(AdType.Interstitial, this, null, null);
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
