namespace RushLine.Engine.Ads;

/// <summary>One ad unit of the network: ready only between a load that filled and the show that uses it.</summary>
public sealed class AdUnit(string id, AdFormat format)
{
    public string Id { get; } = id;
    public AdFormat Format { get; } = format;
    public AdUnitState State { get; internal set; }

    // Fill and display failures come out as steady shares of the requests (0.5: every other one, starting
    // with the first), so runs repeat exactly.
    internal ShareCounter fills;
    internal ShareCounter failures;

    internal struct ShareCounter
    {
        int draws, hits;

        /// <summary>True for <paramref name="share"/> of the calls, spread evenly, the first call included when the share is above 0.</summary>
        public bool Draw(float share)
        {
            draws++;
            if (hits >= (int)Math.Ceiling(share * draws - 1e-4)) return false;
            hits++;
            return true;
        }
    }
}
