using System.Numerics;
using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Statistics;

/// <summary>
/// The income per second over the last hours of play as columns on a logarithmic axis, newest on the right, one
/// labelled grid line per power of ten. Its pieces are made once by the builder; showing a span only moves them.
/// </summary>
public sealed class IncomeChart : Component
{
    /// <summary>The most decades the axis spans: incomes further below the top are drawn at its foot.</summary>
    public const int MostDecades = 6;

    public required IReadOnlyList<UiRect> columns { get; set; }
    public required IReadOnlyList<UiRect> gridLines { get; set; }
    public required IReadOnlyList<UiText> axisLabels { get; set; }

    /// <summary>The labels under the left end, the middle and the right end of the time axis.</summary>
    public required IReadOnlyList<UiText> timeLabels { get; set; }

    public required UiText emptyLabel { get; set; }
    public required Vector2 plotSize { get; set; }

    /// <summary>Where the plot's bottom-left corner lies from that of the rect the labels sit on, in design units (y down).</summary>
    public required Vector2 plotOrigin { get; set; }

    /// <summary>The span shown, in game minutes.</summary>
    public int minutes { get; private set; }

    public void Show(int spanMinutes)
    {
        minutes = spanMinutes;
        var points = IncomeSeries.Read(World.Store.readText(StatisticsKeys.IncomeHistory)) ?? [];
        var perColumn = Math.Max(1, (spanMinutes + columns.Count - 1) / columns.Count);
        var shown = spanMinutes / perColumn;
        var values = Columns(points, shown, perColumn);
        var (bottom, top) = Decades(values);
        LabelTime(spanMinutes);
        emptyLabel.gameObject.SetActive(values.All(v => v <= 0));
        var width = plotSize.X / shown;
        for (var i = 0; i < columns.Count; i++)
        {
            var column = columns[i];
            var value = i < shown ? values[i] : 0;
            column.gameObject.SetActive(value > 0);
            if (value > 0)
            {
                var height = Math.Max(2, Height(value, bottom, top));
                column.sizeDelta = new(Math.Max(1, width - 1), height);
                column.anchoredPosition = new(i * width, 0);
            }
        }
        for (var line = 0; line < gridLines.Count; line++)
        {
            var decade = bottom + line;
            var visible = decade <= top;
            gridLines[line].gameObject.SetActive(visible);
            axisLabels[line].gameObject.SetActive(visible);
            if (visible)
            {
                var y = -Height(Math.Pow(10, decade), bottom, top);
                gridLines[line].anchoredPosition = new(0, y);
                axisLabels[line].gameObject.GetComponent<UiRect>()!.anchoredPosition = plotOrigin + new Vector2(-8, y + 12);
                axisLabels[line].text = SanduichesManager.FormatarValorParaString(Math.Pow(10, decade));
            }
        }
    }

    /// <summary>Each column's mean income, the newest points in the last column; columns older than the series hold 0.</summary>
    public static double[] Columns(float[] points, int shown, int perColumn)
    {
        var values = new double[shown];
        var counts = new int[shown];
        for (var age = 0; age < points.Length && age < shown * perColumn; age++)
        {
            var column = shown - 1 - (age / perColumn);
            values[column] += points[points.Length - 1 - age];
            counts[column]++;
        }
        for (var i = 0; i < shown; i++)
        {
            values[i] = counts[i] > 0 ? values[i] / counts[i] : 0;
        }
        return values;
    }

    /// <summary>The powers of ten at the axis's foot and top: the top at or above the highest value, at least one decade apart, at most <see cref="MostDecades"/>.</summary>
    public static (int Bottom, int Top) Decades(IReadOnlyList<double> values)
    {
        var positive = values.Where(v => v > 0).ToList();
        if (positive.Count == 0)
        {
            return (0, 1);
        }
        var top = (int)Math.Ceiling(Math.Log10(positive.Max()) - 1e-9);
        var bottom = (int)Math.Floor(Math.Log10(positive.Min()) + 1e-9);
        top = Math.Max(top, bottom + 1);
        return (Math.Max(bottom, top - MostDecades), top);
    }

    private float Height(double value, int bottom, int top) =>
        (float)(Math.Clamp((Math.Log10(value) - bottom) / (top - bottom), 0, 1) * plotSize.Y);

    private void LabelTime(int spanMinutes)
    {
        var hours = spanMinutes >= 120;
        var span = hours ? spanMinutes / 60 : spanMinutes;
        var unit = hours ? " h" : " min";
        timeLabels[0].text = "-" + span + unit;
        timeLabels[1].text = "-" + (span / 2) + unit;
        timeLabels[2].text = Lingua.Texto("agora", "now");
    }
}
