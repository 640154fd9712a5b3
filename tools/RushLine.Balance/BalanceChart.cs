using ScottPlot;

namespace RushLine.Balance;

/// <summary>
/// The difficulty curve at a glance: each bot's win rate by level as a solid line and its quick-time success
/// as a dashed one in the same colour (left axis, per cent), and the first bot's mean score as a thin line on
/// the right axis.
/// </summary>
static class BalanceChart
{
    static readonly Dictionary<string, string> colours = new()
    {
        ["perfect"] = "#7B4FD6", ["good"] = "#2BA84A", ["poor"] = "#E8862A", ["forward"] = "#6E7781",
    };

    public static void Write(string path, IReadOnlyList<BotCurve> curves, string title)
    {
        var plot = new Plot();
        foreach (var curve in curves)
        {
            var colour = Color.FromHex(colours.GetValueOrDefault(curve.Bot, "#3D8BFF"));
            var levels = curve.Levels;
            var win = plot.Add.Scatter(levels.Select(l => (double)l.Level).ToArray(), levels.Select(l => l.WinRate * 100).ToArray());
            win.Color = colour;
            win.LineWidth = 3;
            win.MarkerSize = 7;
            win.LegendText = $"{curve.Bot}: win rate %";

            var qtePoints = levels.Where(l => !double.IsNaN(l.QuickTimeSuccess)).ToArray();
            if (qtePoints.Length == 0) continue;
            var qte = plot.Add.Scatter(qtePoints.Select(l => (double)l.Level).ToArray(), qtePoints.Select(l => l.QuickTimeSuccess * 100).ToArray());
            qte.Color = colour.WithAlpha(0.75);
            qte.LineWidth = 1.5f;
            qte.LinePattern = LinePattern.Dashed;
            qte.MarkerSize = 3;
            qte.LegendText = $"{curve.Bot}: quick-time success %";
        }

        var first = curves[0].Levels;
        var score = plot.Add.Scatter(first.Select(l => (double)l.Level).ToArray(), first.Select(l => l.MeanScore).ToArray());
        score.Color = Color.FromHex("#E8414B").WithAlpha(0.6);
        score.LineWidth = 1;
        score.MarkerSize = 0;
        score.LinePattern = LinePattern.Dotted;
        score.LegendText = $"{curves[0].Bot}: mean score (right)";
        score.Axes.YAxis = plot.Axes.Right;

        int lastLevel = curves.SelectMany(c => c.Levels).Max(l => l.Level);
        plot.Title(title);
        plot.XLabel("level");
        plot.YLabel("per cent");
        plot.Axes.Right.Label.Text = "mean score";
        plot.Axes.SetLimitsY(0, 105, plot.Axes.Left);
        plot.Axes.SetLimitsY(0, Math.Max(1, first.Max(l => l.MeanScore)) * 1.1, plot.Axes.Right);
        plot.Axes.SetLimitsX(0.3, lastLevel + 0.7);
        plot.ShowLegend(Edge.Bottom);
        plot.SavePng(path, 1200, 700);
    }
}
