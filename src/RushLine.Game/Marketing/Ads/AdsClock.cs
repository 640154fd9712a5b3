using RushLine.Engine.Core;

namespace Module.MarketingSDK;

/// <summary>
/// The adverts' idea of "UTC now": the wall time at launch moved on by the game's real (unscaled) clock. It
/// never jumps when the system clock is changed during play, and a headless run, which steps its clock,
/// sees cooldowns pass as it plays.
/// </summary>
public static class AdsClock
{
    // Taken back to the game's start, whenever this is first asked, so "now" matches the wall clock.
    static readonly DateTime launch = DateTime.UtcNow.AddSeconds(-Time.UnscaledTime);

    public static DateTime UtcNow => launch.AddSeconds(Time.UnscaledTime);
}
