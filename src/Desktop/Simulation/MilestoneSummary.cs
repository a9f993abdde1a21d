using Grillhouse.Game.Autoplay;

namespace Grillhouse.Desktop.Simulation;

/// <summary>One strategy's spread for one milestone: game seconds at the 10th, 50th and 90th percentiles of its runs.</summary>
public sealed record MilestoneSummary(string Strategy, string Milestone, int Runs, double? P10, double? P50, double? P90, int NeverReached)
{
    /// <summary>A row for each strategy that has runs and each milestone, strategies in the order given.</summary>
    public static IReadOnlyList<MilestoneSummary> Of(IReadOnlyList<LabResult> results, IReadOnlyList<string> strategies)
    {
        var rows = new List<MilestoneSummary>();
        foreach (var strategy in strategies)
        {
            var runs = results.Where(r => r.Run.Strategy == strategy).ToList();
            if (runs.Count == 0)
            {
                continue;
            }
            for (var i = 0; i < Milestones.All.Count; i++)
            {
                var times = runs.Select(r => r.Milestones[i]).ToList();
                rows.Add(new MilestoneSummary(
                    strategy, Milestones.All[i].Name, runs.Count, Percentile.Of(times, 0.1), Percentile.Of(times, 0.5), Percentile.Of(times, 0.9),
                    times.Count(t => t is null)));
            }
        }
        return rows;
    }
}
