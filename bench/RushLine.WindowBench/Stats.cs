/*
 * Picks statistics by nearest rank, so the median of 1, 2, 3, 4 is 2, not 2.5.
 */
namespace RushLine.WindowBench;

static class Stats
{
    public static double Median(List<double> values) => Percentile(values, 0.5);

    public static double Percentile(List<double> values, double p)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
