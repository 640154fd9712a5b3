using ScottPlot;

namespace RushLine.Balance;

/// <summary>
/// The difficulty curve at a glance: the bot's win rate and quick-time success by level as bars and a line
/// (left axis, per cent), the mean score as a line on the right axis.
/// </summary>
static class BalanceChart
{
    public static void Write(string path, IReadOnlyList<LevelSummary> levels, string title)
    {
        var plot = new Plot();
        double[] x = levels.Select(l => (double)l.Level).ToArray();

        var bars = plot.Add.Bars(x, levels.Select(l => l.WinRate * 100).ToArray());
        bars.Color = Color.FromHex("#3FCF5A");
        bars.LegendText = "win rate %";

        var qtePoints = levels.Where(l => !double.IsNaN(l.QuickTimeSuccess)).ToArray();
        var qte = plot.Add.Scatter(qtePoints.Select(l => (double)l.Level).ToArray(), qtePoints.Select(l => l.QuickTimeSuccess * 100).ToArray());
        qte.Color = Color.FromHex("#3D8BFF");
        qte.LineWidth = 2;
        qte.MarkerSize = 6;
        qte.LegendText = "quick-time success %";

        var score = plot.Add.Scatter(x, levels.Select(l => l.MeanScore).ToArray());
        score.Color = Color.FromHex("#E8414B");
        score.LineWidth = 2;
        score.MarkerSize = 6;
        score.LegendText = "mean score (right)";
        score.Axes.YAxis = plot.Axes.Right;

        plot.Title(title);
        plot.XLabel("level");
        plot.YLabel("per cent");
        plot.Axes.Right.Label.Text = "mean score";
        plot.Axes.SetLimitsY(0, 105, plot.Axes.Left);
        plot.Axes.SetLimitsY(0, Math.Max(1, levels.Max(l => l.MeanScore)) * 1.1, plot.Axes.Right);
        plot.Axes.SetLimitsX(0.3, levels.Max(l => l.Level) + 0.7);
        plot.ShowLegend(Alignment.LowerLeft);
        plot.SavePng(path, 1200, 600);
    }
}
