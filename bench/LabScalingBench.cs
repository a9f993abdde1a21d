using System.Diagnostics;
using System.Globalization;
using Grillhouse.Desktop.Options;
using Grillhouse.Desktop.Simulation;

namespace Grillhouse.Bench;

/// <summary>
/// How the balance lab scales with its jobs: for each job count J, K × J greedy runs of the same game hours on J
/// jobs, in interleaved rounds so that the machine's load falls alike on each; prints the median game seconds a
/// real second for each J and its ratio to J times one job's (the goal is at least 0.7), with the cores the
/// process kept busy, its processor time a game second against one job's, and the share of the time every job
/// stood still for the collector. Runs of a few game hours weigh as a day's do; short ones are mostly the
/// scene's start-up, whose allocations make the collector stop all jobs far more often.
/// "--jobs 1,4,8,15", "--hours H", "--per-job K" and "--rounds R" change what it measures.
/// </summary>
public static class LabScalingBench
{
    private const double Goal = 0.7;

    public static void Run(string[] args)
    {
        var jobCounts = Value(args, "--jobs", "1,4,8,15").Split(',').Select(j => int.Parse(j, CultureInfo.InvariantCulture)).ToArray();
        var hours = double.Parse(Value(args, "--hours", "6"), CultureInfo.InvariantCulture);
        var rounds = int.Parse(Value(args, "--rounds", "3"), CultureInfo.InvariantCulture);
        var perJob = int.Parse(Value(args, "--per-job", "2"), CultureInfo.InvariantCulture);
        var folder = Directory.CreateTempSubdirectory("grillhouse-lab-bench-").FullName;
        var speeds = jobCounts.ToDictionary(j => j, _ => new List<double>());
        var busy = jobCounts.ToDictionary(j => j, _ => new List<double>());
        var costs = jobCounts.ToDictionary(j => j, _ => new List<double>());
        var paused = jobCounts.ToDictionary(j => j, _ => new List<double>());
        try
        {
            // A lab first, so that no J pays for compiling the game's code.
            Lab(1, 1, hours, folder);
            for (var round = 0; round < rounds; round++)
            {
                foreach (var jobs in jobCounts)
                {
                    var (speed, cores, pause) = Lab(jobs, perJob, hours, folder);
                    paused[jobs].Add(pause);
                    speeds[jobs].Add(speed);
                    busy[jobs].Add(cores);
                    costs[jobs].Add(cores / speed);
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        var one = jobCounts.Contains(1) ? Median(speeds[1]) : double.NaN;
        var oneCost = jobCounts.Contains(1) ? Median(costs[1]) : double.NaN;
        Console.WriteLine($"lab scaling: {hours} game hours a run, {perJob} x J runs on J jobs, median of {rounds} rounds, {Environment.ProcessorCount} cores, "
            + (System.Runtime.GCSettings.IsServerGC ? "server" : "workstation") + " collector");
        foreach (var jobs in jobCounts)
        {
            var median = Median(speeds[jobs]);
            Console.WriteLine($"  J = {jobs,2}: {median,8:F0} game seconds a second, {median / (jobs * one),5:F2} x J times one job's (goal {Goal}); "
                + $"{Median(busy[jobs]),5:F1} cores busy, processor time a game second {Median(costs[jobs]) / oneCost,4:F2} x one job's, "
                + $"{Median(paused[jobs]) * 100,4:F1} % of the time in collector pauses; "
                + $"rounds {string.Join(", ", speeds[jobs].Select(s => s.ToString("F0", CultureInfo.InvariantCulture)))}");
        }
    }

    /// <summary>
    /// Game seconds a real second of a whole lab of K × J runs on J jobs, worlds' start-up and tables included,
    /// the cores it kept busy on average, and the share of its time every job stood still for the collector.
    /// </summary>
    private static (double Speed, double Cores, double Paused) Lab(int jobs, int perJob, double hours, string folder)
    {
        var request = new SimulationRequest(hours, "greedy", folder) { Runs = jobs * perJob, Jobs = jobs };
        var process = Process.GetCurrentProcess();
        var processor = process.TotalProcessorTime;
        var pauses = GC.GetTotalPauseDuration();
        var clock = Stopwatch.StartNew();
        var code = EconomyLab.Run(request, TextWriter.Null, Console.Error, () => false, terminal: null);
        if (code != 0)
        {
            throw new InvalidOperationException($"the lab failed with exit code {code}");
        }
        var wall = clock.Elapsed.TotalSeconds;
        process.Refresh();
        return (request.TotalRuns * MinuteByMinute.Minutes(hours) * 60 / wall, (process.TotalProcessorTime - processor).TotalSeconds / wall,
            (GC.GetTotalPauseDuration() - pauses).TotalSeconds / wall);
    }

    private static string Value(string[] args, string name, string fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : fallback;
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
