/*
 * Plays the economy lab in process and checks what it leaves in its output folder: a CSV for each
 * run, the milestone rows, the summary and the bands chart. SixRuns plays six runs once, before
 * the tests, and the tests that use it only read its folder, exit code and captured text, so none
 * may change those files. Tests that stop a lab or make it fail start their own and delete what
 * they made. The percentile test plays nothing and feeds hand-made results to MilestoneSummary.
 */
using System.Globalization;
using Grillhouse.Desktop.Options;
using Grillhouse.Desktop.Simulation;
using Grillhouse.Game.Autoplay;

namespace Grillhouse.Desktop.Tests.Simulation;

/// <summary>The balance lab as a designer uses it: many runs at once, each as it would be alone, and the tables over them.</summary>
public sealed class EconomyLabTests(EconomyLabTests.SixRuns lab) : IClassFixture<EconomyLabTests.SixRuns>
{
    /// <summary>
    /// Game hours for each run, which is six game minutes. The expected text "0.1 game hours" and
    /// the summary row where level 50 is never reached depend on this length, so check them when
    /// changing it.
    /// </summary>
    private const double Hours = 0.1;

    [Theory]
    [InlineData("greedy", 2)]
    [InlineData("saver", 3)]
    public void A_run_among_five_others_writes_the_same_csv_byte_for_byte_as_alone(string strategy, int seed)
    {
        var alone = Directory.CreateTempSubdirectory("grillhouse-alone-").FullName;
        try
        {
            var request = new SimulationRequest(Hours, strategy, alone) { FirstSeed = seed };
            // One strategy and one seed through the simulator, without the lab, give the reference
            // file. The lab's copy was written with six jobs allowed at once, so state leaking
            // between runs could show as differing bytes.
            Assert.Equal(0, EconomySimulator.Run(request, new StringWriter(), new StringWriter()));

            Assert.Equal(
                File.ReadAllBytes(Path.Combine(alone, EconomyCsv.FileName)),
                File.ReadAllBytes(Path.Combine(lab.Folder, LabRun.Folder, $"{strategy}-{seed}.csv")));
        }
        finally
        {
            Directory.Delete(alone, recursive: true);
        }
    }

    [Fact]
    public void A_lab_writes_each_run_a_milestone_row_a_run_the_summary_and_the_bands_chart()
    {
        Assert.Equal(0, lab.ExitCode);
        Assert.Equal("", lab.Errors);
        Assert.Equal(
            ["greedy-1.csv", "greedy-2.csv", "greedy-3.csv", "saver-1.csv", "saver-2.csv", "saver-3.csv"],
            Directory.GetFiles(Path.Combine(lab.Folder, LabRun.Folder)).Select(Path.GetFileName).Order());

        var milestones = File.ReadAllLines(Path.Combine(lab.Folder, LabTables.MilestonesFile));
        Assert.Equal(string.Join(',', ["strategy", "seed", .. Milestones.All.Select(m => m.Name)]), milestones[0]);
        // Seed by seed across the strategies, as the runs were handed out; every bot buys within its first look or two.
        Assert.Equal(["greedy,1", "saver,1", "greedy,2", "saver,2", "greedy,3", "saver,3"], milestones[1..].Select(l => string.Join(',', l.Split(',')[..2])));
        // The third column is the first milestone, in seconds. An empty cell would fail to parse,
        // so this also proves that every run reached it.
        Assert.All(milestones[1..], line => Assert.InRange(double.Parse(line.Split(',')[2], CultureInfo.InvariantCulture), 0, 10));

        var summary = File.ReadAllLines(Path.Combine(lab.Folder, LabTables.SummaryFile));
        Assert.Equal("strategy,milestone,runs,p10_seconds,p50_seconds,p90_seconds,never_reached", summary[0]);
        Assert.Equal(2 * Milestones.All.Count, summary.Length - 1);
        Assert.StartsWith("greedy,first_purchase,3,", summary[1]);
        // No run reaches level 50 in six game minutes.
        Assert.Contains("saver,level_50,3,,,,3", summary);

        Assert.Contains("| milestone ", lab.Output);
        Assert.Contains("greedy p10", lab.Output);
        Assert.Contains("saver p10", lab.Output);
        Assert.Contains("Played 6 runs of 0.1 game hours", lab.Output);
        var png = File.ReadAllBytes(Path.Combine(lab.Folder, BandsChart.FileName));
        Assert.Equal((byte[])[0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
    }

    [Fact]
    public void Percentiles_count_runs_that_never_reached_a_milestone_as_later_than_all_that_did()
    {
        // Ten runs, two of which never got there. Sorted with null last they are 1 to 8, null,
        // null, so p10 is the 1st value (1), p50 the 5th (5) and p90 the 9th, which is null: a
        // percentile that falls among the unreached runs has no time.
        double?[] times = [8, 1, 2, null, 3, 4, 5, null, 6, 7];
        var results = times.Select((t, i) => new LabResult(
            new LabRun("greedy", i + 1), [0f], [t, .. Enumerable.Repeat<double?>(null, Milestones.All.Count - 1)])).ToList();

        // No result belongs to saver, and the count below shows that a strategy without runs adds
        // no rows.
        var summary = MilestoneSummary.Of(results, ["greedy", "saver"]);

        Assert.Equal(Milestones.All.Count, summary.Count);
        Assert.Equal(new MilestoneSummary("greedy", Milestones.All[0].Name, 10, 1, 5, null, 2), summary[0]);
        Assert.Equal(new MilestoneSummary("greedy", Milestones.All[1].Name, 10, null, null, null, 10), summary[1]);
        // Splitting at the outer bars leaves an empty cell at both ends of a line. The first
        // milestone stands on the table's third line, with its null p90 printed as a dash.
        var printed = LabTables.Table(summary).Split('\n').Select(line => line.Split('|', StringSplitOptions.TrimEntries)).ToList();
        Assert.Equal(["", "milestone", "greedy p10", "p50", "p90", "never of 10", ""], printed[0]);
        Assert.Equal(["", Milestones.All[0].Name, "1s", "5s", "-", "2", ""], printed[2]);
    }

    [Fact]
    public void A_stop_lets_the_run_in_flight_finish_and_writes_only_what_is_complete()
    {
        var folder = Directory.CreateTempSubdirectory("grillhouse-lab-stop-").FullName;
        try
        {
            var runs = Path.Combine(folder, LabRun.Folder);
            var output = new StringWriter();
            // With one job only a single run can be in flight when the stop comes, which lets the
            // test expect exactly one file.
            var request = new SimulationRequest(Hours, "greedy", folder) { Runs = 3, Jobs = 1 };

            // Asked before each run: the first run's table appears as it starts, so the stop comes once it is in flight.
            var code = EconomyLab.Run(request, output, new StringWriter(), () => Directory.Exists(runs) && Directory.GetFiles(runs).Length > 0, terminal: null);

            Assert.Equal(0, code);
            Assert.Equal(["greedy-1.csv"], Directory.GetFiles(runs).Select(Path.GetFileName));
            // The file must have the full length for six game minutes, so a run cut off midway
            // would fail here.
            Assert.Equal(MinuteByMinute.Minutes(Hours) + 2, File.ReadAllLines(Path.Combine(runs, "greedy-1.csv")).Length);
            Assert.Equal(2, File.ReadAllLines(Path.Combine(folder, LabTables.MilestonesFile)).Length);
            Assert.Contains("Stopped after 1 of 3 runs", output.ToString());
            Assert.True(File.Exists(Path.Combine(folder, BandsChart.FileName)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_one_error_line_and_exit_code_1()
    {
        // GetTempFileName creates the file, so no folder can be made beneath its path.
        var file = Path.GetTempFileName();
        try
        {
            var errors = new StringWriter();
            var request = new SimulationRequest(Hours, "greedy", Path.Combine(file, "lab")) { Runs = 2, Jobs = 2 };

            var code = EconomyLab.Run(request, new StringWriter(), errors, () => false, terminal: null);

            Assert.Equal(1, code);
            Assert.StartsWith($"grillhouse: cannot write the simulation to \"{Path.Combine(file, "lab")}\"", errors.ToString());
            Assert.Single(errors.ToString().TrimEnd().Split('\n'));
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>Three seeds of both strategies on six jobs at once, played once for the tests that read them.</summary>
    public sealed class SixRuns : IDisposable
    {
        public SixRuns()
        {
            Folder = Directory.CreateTempSubdirectory("grillhouse-lab-").FullName;
            var output = new StringWriter();
            var errors = new StringWriter();
            // Runs counts seeds for each strategy, so 3 over two strategies gives six runs, and
            // six jobs let them all play at once.
            var request = new SimulationRequest(Hours, ["greedy", "saver"], Folder) { Runs = 3, Jobs = 6 };
            ExitCode = EconomyLab.Run(request, output, errors, () => false, terminal: null);
            Output = output.ToString();
            Errors = errors.ToString();
        }

        public string Folder { get; }

        public int ExitCode { get; }

        public string Output { get; }

        public string Errors { get; }

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }
}
