using System.Globalization;
using System.Text;
using Grillhouse.Game.Autoplay;

namespace Grillhouse.Desktop.Simulation;

/// <summary>
/// The lab's tables: milestones.csv (a row a run, game seconds, empty for never), summary.csv (a row a strategy
/// and milestone) and the printed table, in Markdown so that it goes into a document as it stands.
/// </summary>
public static class LabTables
{
    public const string MilestonesFile = "milestones.csv";
    public const string SummaryFile = "summary.csv";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static void WriteMilestones(IReadOnlyList<LabResult> results, string folder)
    {
        var text = new StringBuilder();
        text.AppendLine(string.Join(',', ["strategy", "seed", .. Milestones.All.Select(m => m.Name)]));
        foreach (var result in results)
        {
            text.AppendLine(string.Join(',', [result.Run.Strategy, result.Run.Seed.ToString(Invariant), .. result.Milestones.Select(Seconds)]));
        }
        File.WriteAllText(Path.Combine(folder, MilestonesFile), text.ToString());
    }

    public static void WriteSummary(IReadOnlyList<MilestoneSummary> rows, string folder)
    {
        var text = new StringBuilder();
        text.AppendLine("strategy,milestone,runs,p10_seconds,p50_seconds,p90_seconds,never_reached");
        foreach (var row in rows)
        {
            text.AppendLine(string.Join(',',
                row.Strategy, row.Milestone, row.Runs.ToString(Invariant), Seconds(row.P10), Seconds(row.P50), Seconds(row.P90), row.NeverReached.ToString(Invariant)));
        }
        File.WriteAllText(Path.Combine(folder, SummaryFile), text.ToString());
    }

    /// <summary>A row a milestone, and for each strategy its 10th, 50th and 90th percentile times and its runs that never reached it.</summary>
    public static string Table(IReadOnlyList<MilestoneSummary> rows)
    {
        var strategies = rows.Select(r => r.Strategy).Distinct().ToList();
        var header = new List<string> { "milestone" };
        foreach (var strategy in strategies)
        {
            var runs = rows.First(r => r.Strategy == strategy).Runs;
            header.AddRange([$"{strategy} p10", "p50", "p90", $"never of {runs}"]);
        }
        var lines = new List<List<string>> { header };
        foreach (var milestone in rows.Select(r => r.Milestone).Distinct())
        {
            var line = new List<string> { milestone };
            foreach (var row in rows.Where(r => r.Milestone == milestone))
            {
                line.AddRange([Time(row.P10), Time(row.P50), Time(row.P90), row.NeverReached.ToString(Invariant)]);
            }
            lines.Add(line);
        }
        var widths = header.Select((_, column) => lines.Max(line => line[column].Length)).ToList();
        var text = new StringBuilder();
        foreach (var (line, index) in lines.Select((line, index) => (line, index)))
        {
            text.AppendLine("| " + string.Join(" | ", line.Select((cell, column) => column == 0 ? cell.PadRight(widths[column]) : cell.PadLeft(widths[column]))) + " |");
            if (index == 0)
            {
                text.AppendLine("|" + string.Join("|", widths.Select((w, column) => column == 0 ? new string('-', w + 2) : new string('-', w + 1) + ":")) + "|");
            }
        }
        return text.ToString();
    }

    /// <summary>Game time as a designer reads it: 42s, 7m05s, 3h07m; a dash where the runs had not reached it.</summary>
    public static string Time(double? seconds)
    {
        if (seconds is not { } s)
        {
            return "-";
        }
        var whole = (long)Math.Round(s);
        return whole switch
        {
            < 60 => $"{whole}s",
            < 3600 => $"{whole / 60}m{whole % 60:00}s",
            _ => $"{whole / 3600}h{whole / 60 % 60:00}m",
        };
    }

    private static string Seconds(double? seconds) => seconds?.ToString("F0", Invariant) ?? "";
}
