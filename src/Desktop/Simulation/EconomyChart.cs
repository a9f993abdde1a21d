/*
 * Draws the rows as three lines over one time axis and writes the picture into the folder under a
 * fixed name, replacing the last one. Save keeps nothing between calls, but reads the rows once
 * for each series, so the list must not change until it returns.
 */
using Grillhouse.Game.Autoplay;
using ScottPlot;

namespace Grillhouse.Desktop.Simulation;

/// <summary>Money, income and level over game hours, each on its own axis, as one PNG.</summary>
public static class EconomyChart
{
    public const string FileName = "economy.png";
    public const int Width = 1200;
    public const int Height = 600;

    public static void Save(IReadOnlyList<EconomyReading> rows, string folder, string title)
    {
        // Dividing by a double keeps the part hours: minute 90 lands at 1.5.
        var hours = rows.Select(r => r.Minute / 60.0).ToArray();
        var plot = new Plot();
        plot.Title(title);
        plot.XLabel("game hours");

        var money = plot.Add.Scatter(hours, rows.Select(r => r.Money).ToArray());
        money.LegendText = "money";
        money.MarkerSize = 0;
        plot.Axes.Left.Label.Text = "money";

        var income = plot.Add.Scatter(hours, rows.Select(r => r.IncomePerSecond).ToArray());
        income.LegendText = "income per second";
        income.MarkerSize = 0;
        // Without this the line would be scaled by money's axis on the left.
        income.Axes.YAxis = plot.Axes.Right;
        plot.Axes.Right.Label.Text = "income per second";

        // Income has the built-in right axis, so level needs a second one.
        var levelAxis = plot.Axes.AddRightAxis();
        levelAxis.LabelText = "level";
        var level = plot.Add.Scatter(hours, rows.Select(r => (double)r.Level).ToArray());
        level.LegendText = "level";
        level.MarkerSize = 0;
        level.Axes.YAxis = levelAxis;

        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(Path.Combine(folder, FileName), Width, Height);
    }
}
