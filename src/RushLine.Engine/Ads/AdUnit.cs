namespace RushLine.Engine.Ads;

/// <summary>One ad unit of the network: ready only between a load that filled and the show that uses it.</summary>
public sealed class AdUnit(string id, AdFormat format)
{
    public string Id { get; } = id;
    public AdFormat Format { get; } = format;
    public AdUnitState State { get; internal set; }

    // Fill and display failures come out as steady shares of the requests (0.5: every other one), so
    // runs repeat exactly; the first request of a unit with any fill at all is served.
    internal float fillCredit = 1f;
    internal float failureCredit;

    /// <summary>True once per request in the given share of requests.</summary>
    internal static bool Draw(ref float credit, float share)
    {
        if (share <= 0f) return false;
        credit += share;
        if (credit < 1f) return false;
        credit -= 1f;
        return true;
    }
}
