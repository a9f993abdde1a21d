using System.Globalization;
using ScottPlot;

namespace Grillhouse.Desktop.Simulation;

/// <summary>
/// Income per second over game hours on a logarithmic axis, one colour a strategy: the median of its runs as a
/// line and the 10th to 90th percentiles as a shaded band, so that the spread of luck shows beside the trend.
/// </summary>
public static class BandsChart
{
    public const string FileName = "economy-bands.png";
    public const int Width = 1200;
    public const int Height = 650;

    /// <summary>Income below this is drawn at it: no logarithm for the zero before the first sale.</summary>
    private const double Floor = 0.1;

    private static readonly string[] Suffixes = ["", "K", "M", "B", "T"];

    /// <summary>Draws the chart of at least one run into the folder.</summary>
    public static void Save(IReadOnlyList<LabResult> results, IReadOnlyList<string> strategies, string folder, string title)
    {
        var plot = new Plot();
        plot.Title(title);
        plot.XLabel("game hours");
        plot.YLabel("income per second");
        var palette = new ScottPlot.Palettes.Category10();
        foreach (var (strategy, index) in strategies.Select((s, i) => (s, i)))
        {
            var runs = results.Where(r => r.Run.Strategy == strategy).ToList();
            if (runs.Count == 0)
            {
                continue;
            }
            // Minute 0 is before the bot's first look, when nothing sells yet.
            var minutes = Enumerable.Range(1, runs.Min(r => r.Income.Count) - 1).ToArray();
            var hours = minutes.Select(m => m / 60.0).ToArray();
            double[] Band(double share) =>
                [.. minutes.Select(m => Math.Log10(Math.Max(Percentile.Of([.. runs.Select(r => (double?)r.Income[m])], share)!.Value, Floor)))];
            var colour = palette.GetColor(index);
            var band = plot.Add.FillY(hours, Band(0.1), Band(0.9));
            band.FillColor = colour.WithAlpha(0.25);
            band.LineColor = Colors.Transparent;
            var median = plot.Add.Scatter(hours, Band(0.5));
            median.Color = colour;
            median.LineWidth = 2;
            median.MarkerSize = 0;
            median.LegendText = $"{strategy}: median, 10-90 % band ({runs.Count} runs)";
        }

        var ticks = new ScottPlot.TickGenerators.NumericAutomatic
        {
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = Label,
        };
        plot.Axes.Left.TickGenerator = ticks;
        plot.Axes.SetLimitsX(0, (results.Max(r => r.Income.Count) - 1) / 60.0);
        // Below the curves, where a day's chart stays empty.
        plot.ShowLegend(Alignment.LowerRight);
        plot.SavePng(Path.Combine(folder, FileName), Width, Height);
    }

    /// <summary>A power of ten as a player reads money: 0.1, 1, 10, 100, 1K, 10K, 1M.</summary>
    private static string Label(double exponent)
    {
        var value = Math.Pow(10, exponent);
        var group = Math.Clamp((int)Math.Floor(exponent / 3), 0, Suffixes.Length - 1);
        return (value / Math.Pow(1000, group)).ToString("0.#", CultureInfo.InvariantCulture) + Suffixes[group];
    }
}
