using System.Globalization;
using System.Runtime.ExceptionServices;
using Grillhouse.Desktop.Options;

namespace Grillhouse.Desktop.Simulation;

/// <summary>
/// The balance lab: many seeded runs of each strategy, a few at a time, each on a world of its own on a thread of
/// its own, so no run can see another; then the milestone tables and the bands chart over all of them. Runs are
/// handed out seed by seed across the strategies, so that a lab stopped early still compares them on like seeds.
/// A stop (Ctrl+C) lets the runs in flight finish and writes what is complete.
/// </summary>
public static class EconomyLab
{
    /// <summary>How often the progress line is redrawn and a stop looked for, in milliseconds.</summary>
    private const int TickMilliseconds = 500;

    /// <summary>
    /// Plays the lab; <paramref name="stopRequested"/> is asked before each run starts; <paramref name="terminal"/>,
    /// when the output is one, shows the progress line.
    /// </summary>
    public static int Run(SimulationRequest request, TextWriter output, TextWriter errors, Func<bool> stopRequested, TextWriter? terminal)
    {
        var runsFolder = Path.Combine(request.Folder, LabRun.Folder);
        try
        {
            Directory.CreateDirectory(runsFolder);
            var (results, progress) = PlayAll(request, runsFolder, stopRequested, output, terminal);
            Report(request, results, progress, output);
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"grillhouse: cannot write the simulation to \"{request.Folder}\": {error.Message}");
            return EconomySimulator.CouldNotWrite;
        }
    }

    private static (IReadOnlyList<LabResult> Results, LabProgress Progress) PlayAll(
        SimulationRequest request, string runsFolder, Func<bool> stopRequested, TextWriter output, TextWriter? terminal)
    {
        var strategies = request.Strategies;
        var work = Enumerable.Range(0, request.TotalRuns)
            .Select(i => new LabRun(strategies[i % strategies.Count], request.FirstSeed + i / strategies.Count))
            .ToArray();
        var results = new LabResult?[work.Length];
        var progress = new LabProgress(work.Length, MinuteByMinute.Minutes(request.Hours));
        var next = -1;
        Exception? failure = null;

        void Job()
        {
            while (!stopRequested() && Volatile.Read(ref failure) is null)
            {
                var index = Interlocked.Increment(ref next);
                if (index >= work.Length)
                {
                    return;
                }
                try
                {
                    results[index] = work[index].Play(request.Hours, runsFolder, progress.MinutePlayed);
                    progress.RunDone();
                }
                catch (Exception error)
                {
                    Interlocked.CompareExchange(ref failure, error, null);
                }
            }
        }

        var jobs = Enumerable.Range(0, request.Jobs).Select(i => new Thread(Job) { Name = $"lab job {i + 1}", IsBackground = true }).ToList();
        jobs.ForEach(job => job.Start());
        var stopSaid = false;
        foreach (var job in jobs)
        {
            while (!job.Join(TickMilliseconds))
            {
                if (!stopSaid && stopRequested())
                {
                    stopSaid = true;
                    terminal?.WriteLine();
                    output.WriteLine("Stopping: the runs in flight finish, then what is complete is written.");
                }
                if (terminal is not null)
                {
                    progress.Show(terminal);
                }
            }
        }
        if (terminal is not null)
        {
            progress.Clear(terminal);
        }
        if (failure is not null)
        {
            ExceptionDispatchInfo.Throw(failure);
        }
        return ([.. results.OfType<LabResult>()], progress);
    }

    private static void Report(SimulationRequest request, IReadOnlyList<LabResult> results, LabProgress progress, TextWriter output)
    {
        var c = CultureInfo.InvariantCulture;
        var hours = request.Hours.ToString("0.##", c);
        var played = results.Count == request.TotalRuns
            ? $"Played {results.Count} runs"
            : $"Stopped after {results.Count} of {request.TotalRuns} runs";
        output.WriteLine($"{played} of {hours} game hours in {progress.Elapsed.TotalSeconds.ToString("F1", c)} s: "
            + $"{progress.GameHoursASecond.ToString("F2", c)} game hours a second over {request.Jobs} jobs.");
        var summary = MilestoneSummary.Of(results, request.Strategies);
        LabTables.WriteMilestones(results, request.Folder);
        LabTables.WriteSummary(summary, request.Folder);
        List<string> written = [LabRun.Folder, LabTables.MilestonesFile, LabTables.SummaryFile];
        if (results.Count > 0)
        {
            var seeds = results.Select(r => r.Run.Seed).Distinct().Count();
            BandsChart.Save(results, request.Strategies, request.Folder, $"Grillhouse income per second: {seeds} seeds, {hours} game hours");
            written.Add(BandsChart.FileName);
            output.Write(LabTables.Table(summary));
        }
        var paths = written.Select(name => Path.Combine(request.Folder, name)).ToList();
        output.WriteLine($"Wrote {string.Join(", ", paths[..^1])} and {paths[^1]}.");
    }
}
