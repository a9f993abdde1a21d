namespace Grillhouse.Desktop.Simulation;

/// <summary>
/// Nearest-rank percentiles: the value at rank ceil(p × n) of the sorted values, always one a run really had.
/// A milestone never reached sorts after every time, so a percentile that lands among those runs is null: more
/// than that share of the runs had not reached it when they ended.
/// </summary>
public static class Percentile
{
    public static double? Of(IReadOnlyList<double?> values, double share)
    {
        if (values.Count == 0)
        {
            return null;
        }
        var sorted = values.OrderBy(v => v ?? double.PositiveInfinity).ToList();
        var rank = Math.Clamp((int)Math.Ceiling(share * sorted.Count), 1, sorted.Count);
        return sorted[rank - 1];
    }
}
