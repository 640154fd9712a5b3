namespace RushLine.Engine.Ads;

/// <summary>A full-screen advert on screen: its countdown, and whether it may be closed or has paid its reward.</summary>
public sealed class AdCard
{
    internal AdCard(AdUnit unit, double shownAt, float seconds)
    {
        Unit = unit;
        ShownAt = shownAt;
        Seconds = seconds;
    }

    public AdUnit Unit { get; }
    public AdFormat Format => Unit.Format;

    /// <summary>Real time (unscaled seconds) when it appeared.</summary>
    public double ShownAt { get; }

    /// <summary>Length of its countdown.</summary>
    public float Seconds { get; }

    /// <summary>A rewarded card's reward was paid.</summary>
    public bool RewardGranted { get; internal set; }

    /// <summary>Whole seconds left on the countdown at real time <paramref name="now"/>, never below 0.</summary>
    public int SecondsLeft(double now) => (int)Math.Ceiling(Math.Max(0, Seconds - (now - ShownAt)));

    /// <summary>An interstitial shows its close control after the countdown; a rewarded card always has one.</summary>
    public bool CanClose(double now) => Format == AdFormat.Rewarded || SecondsLeft(now) == 0;

    /// <summary>The line under the advert: the countdown or what has been earned.</summary>
    public string Caption(double now)
    {
        int left = SecondsLeft(now);
        if (Format == AdFormat.Rewarded) return RewardGranted || left == 0 ? "Reward granted" : $"Reward in {left}";
        return left > 0 ? $"Close in {left}" : "";
    }
}
