using RushLine.Engine.Core;

namespace Module.MarketingSDK;

/// <summary>
/// The adverts' idea of "UTC now": the wall time at launch moved on by the game's real (unscaled) clock. It
/// never jumps when the system clock is changed during play, and a headless run, which steps its clock,
/// sees cooldowns pass as it plays.
/// </summary>
public static class AdsClock
{
    static readonly DateTime launch = DateTime.UtcNow;

    public static DateTime UtcNow => launch.AddSeconds(Time.UnscaledTime);
}
