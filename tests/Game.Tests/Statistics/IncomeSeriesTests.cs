/*
 * Checks that per-minute incomes survive being packed into text and read back, and that the chart
 * averages them into columns under an axis of powers of ten. Each Append takes the points that
 * Read returned and gives the next text, so a history is built by repeating that pair.
 */
using Grillhouse.Game.Statistics;

namespace Grillhouse.Game.Tests.Statistics;

public sealed class IncomeSeriesTests
{
    [Fact]
    public void Points_come_back_exactly_and_a_full_day_drops_its_oldest_minute()
    {
        var text = "";
        for (var minute = 0; minute < IncomeSeries.MostPoints + 5; minute++)
        {
            // The loop appends five points past the limit, so 0.25 to 4.25 fall out and 5.25 comes
            // first. Quarters are exact in a float, which allows comparing without a tolerance.
            text = IncomeSeries.Append(IncomeSeries.Read(text)!, minute + 0.25f);
        }
        var points = IncomeSeries.Read(text)!;

        Assert.Equal(IncomeSeries.MostPoints, points.Length);
        Assert.Equal(5.25f, points[0]);
        Assert.Equal(IncomeSeries.MostPoints + 4.25f, points[^1]);
        Assert.True(text.Length < 8 * 1024, $"A full day takes {text.Length} characters.");
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData("AAA=")]
    [InlineData("AADA/w==")]
    [InlineData("AACAvw==")]
    public void A_history_that_cannot_be_trusted_reads_as_none(string text) => Assert.Null(IncomeSeries.Read(text));

    /// <summary>Each case: the points, oldest first; the columns shown and points per column; the column means.</summary>
    [Theory]
    [InlineData(new float[] { 1, 2, 3, 4 }, 4, 1, new double[] { 1, 2, 3, 4 })]
    [InlineData(new float[] { 1, 2, 3, 4, 5, 6 }, 2, 3, new double[] { 2, 5 })]
    [InlineData(new float[] { 7, 9 }, 3, 2, new double[] { 0, 0, 8 })]
    [InlineData(new float[] { 1, 2, 3, 4, 5 }, 2, 2, new double[] { 2.5, 4.5 })]
    public void Columns_hold_the_mean_of_their_minutes_with_the_newest_on_the_right(float[] points, int shown, int perColumn, double[] columns) =>
        Assert.Equal(columns, IncomeChart.Columns(points, shown, perColumn));

    /// <summary>
    /// Bottom and top are exponents of ten: 5 and 50 lie between 10^0 and 10^2. An exact 1000 stays
    /// at 3, a lone 100 still gets one decade, and for 0.5 to 9e9 the top of 10 wins, lifting the
    /// bottom to 10 - 6 = 4.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 0, 0 }, 0, 1)]
    [InlineData(new double[] { 5, 50 }, 0, 2)]
    [InlineData(new double[] { 100, 1000 }, 2, 3)]
    [InlineData(new double[] { 100 }, 2, 3)]
    [InlineData(new double[] { 0.5, 9e9 }, 4, 10)]
    public void The_axis_spans_whole_decades_from_the_lowest_income_to_the_highest_at_most_six(double[] values, int bottom, int top) =>
        Assert.Equal((bottom, top), IncomeChart.Decades(values));
}
