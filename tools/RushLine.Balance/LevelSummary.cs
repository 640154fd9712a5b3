/*
 * Boils one level's attempts down to averages and rates, and writes them as CSV: Of builds the
 * record, and WriteCsv puts ToCsv's rows under CsvHeader.
 */
using System.Globalization;
using System.Text;

namespace RushLine.Balance;

/// <summary>The runs of one level, summed up: the rows of the CSV and the points of the chart.</summary>
public sealed record LevelSummary(int Level, int Runs, double WinRate, double MeanScore, double QuickTimeSuccess, int QuickTimes, double MeanSeconds, double MeanRagdolls, double MeanHits)
{
    /// <summary>
    /// Runs are not checked against the level given, so the caller must group them first.
    /// </summary>
    public static LevelSummary Of(int level, IReadOnlyCollection<RunResult> runs)
    {
        int quickTimes = runs.Sum(r => r.QuickTimes);
        // Quick-time success is pooled over the runs: 1 of 1 and 0 of 3 give 0.25. With no events
        // it is NaN, which keeps "none met" apart from "all lost".
        return new LevelSummary(level, runs.Count,
            runs.Count(r => r.Won) / (double)Math.Max(1, runs.Count),
            runs.Count == 0 ? 0 : runs.Average(r => r.Score),
            quickTimes == 0 ? double.NaN : runs.Sum(r => r.QuickTimesWon) / (double)quickTimes,
            quickTimes,
            runs.Count == 0 ? 0 : runs.Average(r => r.Seconds),
            runs.Count == 0 ? 0 : runs.Average(r => r.Ragdolls),
            runs.Count == 0 ? 0 : runs.Average(r => r.Hits));
    }

    /// <summary>
    /// Must keep the column order of ToCsv.
    /// </summary>
    public const string CsvHeader = "level,runs,win_rate,mean_score,qte_success_rate,qte_count,mean_duration_s,mean_ragdolls,mean_hits";

    /// <summary>
    /// NaN becomes an empty field; the invariant culture keeps decimal commas from splitting
    /// fields.
    /// </summary>
    public string ToCsv() => string.Create(CultureInfo.InvariantCulture,
        $"{Level},{Runs},{WinRate:F3},{MeanScore:F1},{(double.IsNaN(QuickTimeSuccess) ? "" : QuickTimeSuccess.ToString("F3", CultureInfo.InvariantCulture))},{QuickTimes},{MeanSeconds:F2},{MeanRagdolls:F2},{MeanHits:F2}");

    /// <summary>
    /// Replaces an existing file, but its directory must already exist.
    /// </summary>
    public static void WriteCsv(string path, IEnumerable<LevelSummary> levels)
    {
        var text = new StringBuilder(CsvHeader).Append('\n');
        foreach (var l in levels) text.Append(l.ToCsv()).Append('\n');
        File.WriteAllText(path, text.ToString());
    }
}
