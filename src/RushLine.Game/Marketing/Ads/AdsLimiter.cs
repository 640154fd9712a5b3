using System.Globalization;
using RushLine.Engine.Analytics;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Storage;

namespace Module.MarketingSDK;

/// <summary>
/// Spaces full-screen adverts in time and keeps interstitials away from the first levels. Both numbers come
/// from the remote configuration ("inters_cd", "inters_level"); the close of the last full-screen advert is
/// kept in the preferences, so the cooldown holds across launches.
/// </summary>
public class AdsLimiter
{
    public const string CooldownKey = "inters_cd";
    public const string StartLevelKey = "inters_level";
    public const string DefaultCooldown = "30";
    public const string DefaultStartLevel = "2";
    const string LastWatchTimeKey = "last_interstitial_watch_time_{0}";

    /// <summary>Seconds from the close of the last full-screen advert to the next interstitial.</summary>
    public int interstitialsCooldown;

    /// <summary>The first level, counted from 1, on which interstitials may be shown.</summary>
    public int interstitialsStartLevel;

    // The stored text last warned about, so a bad value is reported once rather than on every check.
    string? warnedValue;

    /// <summary>"UTC now" for the cooldown; tests set their own.</summary>
    public Func<DateTime> Clock { get; set; } = static () => AdsClock.UtcNow;

    public virtual bool CanProposeAdsInGame => true;

    /// <summary>The level being played, counted from 1; the base limiter never holds an interstitial back by level.</summary>
    public virtual int CurrentLevel => int.MaxValue;

    public virtual bool IsAdProposeAvailable(AdType adType)
    {
        bool passed = IsMinSecondsBetweenAdsPassed(adType);
        return adType == AdType.Interstitial ? passed && CurrentLevel >= interstitialsStartLevel : passed;
    }

    public virtual void UpdateRemoteConfigs()
    {
        if (TryParse(AnalyticsService.GetRemoteConfigsValueAsString(CooldownKey, DefaultCooldown), out int cooldown))
            interstitialsCooldown = cooldown;
        if (TryParse(AnalyticsService.GetRemoteConfigsValueAsString(StartLevelKey, DefaultStartLevel), out int level))
            interstitialsStartLevel = level;
    }

    public void Initialize()
    {
        AnalyticsService.OnRemoteConfigsUpdated -= UpdateRemoteConfigs;
        AnalyticsService.OnRemoteConfigsUpdated += UpdateRemoteConfigs;
        UpdateRemoteConfigs();
    }

    public void Deinitialize() => AnalyticsService.OnRemoteConfigsUpdated -= UpdateRemoteConfigs;

    public bool IsMinSecondsBetweenAdsPassed(AdType adType)
    {
        if (adType is AdType.RewardedVideo or AdType.Banner) return true;
        double seconds = (Clock() - GetLastAdWatchTime(adType)).TotalSeconds;
        return seconds > interstitialsCooldown;
    }

    /// <summary>
    /// The stored close time; absent or empty is "never". A value that cannot be read also counts as never
    /// (with a warning), and a time later than now (the clock was set back) counts as now, so neither can
    /// stop interstitials for good.
    /// </summary>
    public DateTime GetLastAdWatchTime(AdType adType)
    {
        string text = Prefs.GetString(KeyOf(adType));
        if (string.IsNullOrEmpty(text)) return DateTime.MinValue;
        DateTime now = Clock();
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long binary) || !TryFromBinary(binary, out DateTime stored))
        {
            Warn(text, $"the stored time of the last {adType} advert ('{text}') cannot be read; taken as never");
            return DateTime.MinValue;
        }
        if (stored > now)
        {
            Warn(text, $"the stored time of the last {adType} advert lies in the future (the clock was set back?); taken as now");
            // Kept as now, so the cooldown runs out from here rather than never.
            SetLastAdWatchTime(adType, now);
            return now;
        }
        return stored;
    }

    public void SetLastAdWatchTime(AdType adType, DateTime time) =>
        Prefs.SetString(KeyOf(adType), DateTime.SpecifyKind(time.ToUniversalTime(), DateTimeKind.Utc).ToBinary().ToString(CultureInfo.InvariantCulture));

    public void UpdateLastAdWatchTime(AdType adType) => SetLastAdWatchTime(adType, Clock());

    public static string KeyOf(AdType adType) => string.Format(CultureInfo.InvariantCulture, LastWatchTimeKey, adType);

    static bool TryParse(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    static bool TryFromBinary(long binary, out DateTime time)
    {
        // Only the UTC form is ever written: the top two bits hold 1 over the ticks.
        const long kindMask = unchecked((long)0xC000000000000000UL);
        const long utcKind = 0x4000000000000000L;
        time = default;
        if ((binary & kindMask) != utcKind) return false;
        long ticks = binary & ~kindMask;
        if (ticks > DateTime.MaxValue.Ticks) return false;
        time = new DateTime(ticks, DateTimeKind.Utc);
        return true;
    }

    void Warn(string value, string message)
    {
        if (warnedValue == value) return;
        warnedValue = value;
        Log.Warning(message);
    }
}
