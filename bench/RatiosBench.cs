using System.Diagnostics;
using System.Globalization;

namespace Grillhouse.Bench;

/// <summary>
/// Every goal on what the game costs a player's machine, each against an empty window opened with the same flags at
/// 1280×720 in the same run: probes of each side (<see cref="WindowProbe"/>) run in turn, round after round, and each
/// round's figures are printed, then one line per goal with the median over the rounds. Resident memory takes one
/// long round of both sides side by side; the minimised game (<see cref="MinimisedProbe"/>) has no empty side.
/// Processor use at the cap is compared per frame drawn, as cores at a full 60 frames a second (see
/// <see cref="ProbeFigures.AtCap"/>). "--rounds N" sets the rounds (5 by default), "--memory-seconds S" the memory
/// round's length; "--quick" runs one short round of each, memory over seconds, not minutes, for CI's smoke test.
/// </summary>
public static class RatiosBench
{
    /// <summary>The goals' names, in the order their lines are printed.</summary>
    public static IReadOnlyList<string> GoalNames { get; } =
        ["cpu-at-60-full", "cpu-at-60-main", "fps-uncapped-full", "p99-ms-at-60-worst-round", "first-frame-extra-ms", "rss-after-10-min", "cpu-minimised"];

    private const double FullCpuGoal = 3, MainCpuGoal = 2, UncappedGoal = 0.25, P99Goal = 20, FirstFrameGoal = 250, MemoryGoal = 1.6, MinimisedGoal = 0.05;

    public static int Run(string[] args)
    {
        var quick = args.Contains("--quick");
        var rounds = quick ? 1 : (int)Number(args, "--rounds", 5);
        var (paced, unlimited, launches, memorySeconds, minimisedSeconds) = quick ? (2.0, 2.0, 1, 5.0, 3.0) : (10.0, 5.0, 3, 600.0, 10.0);
        memorySeconds = Number(args, "--memory-seconds", memorySeconds);
        var folder = Directory.CreateTempSubdirectory("grillhouse-ratios-").FullName;
        try
        {
            var results = new List<Round>();
            for (var round = 1; round <= rounds; round++)
            {
                var empty = Probe("empty", paced, unlimited);
                var full = Probe("full", paced, unlimited);
                var main = Probe("main", paced, 0);
                var (emptyStart, gameStart) = StartupBench.Launches(folder, launches);
                var result = new Round(empty, full, main, emptyStart, gameStart);
                results.Add(result);
                Console.WriteLine(result.Describe(round));
            }
            var (emptyMemory, fullMemory) = SideBySide(memorySeconds);
            var memory = fullMemory.rss / emptyMemory.rss;
            var memoryWindow = memorySeconds >= 600 ? "" : $" after {memorySeconds:F0} s, not 10 min";
            Console.WriteLine(FormattableString.Invariant(
                $"memory after {memorySeconds:F0} s at the cap: empty window {emptyMemory.rss:F0} MiB, full scene {fullMemory.rss:F0} MiB"));
            var minimised = MinimisedProbe.Cores(folder, minimisedSeconds);
            Console.WriteLine(FormattableString.Invariant($"minimised game over {minimisedSeconds:F0} s: {minimised:F3} cores"));

            Console.WriteLine(Line(GoalNames[0], $"{Median(results, r => r.full.AtCap / r.empty.AtCap):F2}x", $"<= {FullCpuGoal}x"));
            Console.WriteLine(Line(GoalNames[1], $"{Median(results, r => r.main.AtCap / r.empty.AtCap):F2}x", $"<= {MainCpuGoal}x"));
            Console.WriteLine(Line(GoalNames[2], $"{Median(results, r => r.full.fps / r.empty.fps):F2}x", $">= {UncappedGoal}x"));
            Console.WriteLine(Line(GoalNames[3], $"{results.Max(r => r.full.p99):F1} ms", $"<= {P99Goal} ms in every round"));
            Console.WriteLine(Line(GoalNames[4], $"{Median(results, r => r.gameStart - r.emptyStart):+0;-0} ms", $"<= {FirstFrameGoal} ms"));
            Console.WriteLine(Line(GoalNames[5], $"{memory:F2}x{memoryWindow}", $"<= {MemoryGoal}x"));
            Console.WriteLine(Line(GoalNames[6], $"{minimised:F3} cores", $"<= {MinimisedGoal} cores, no thread busy"));
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Line(string name, FormattableString value, FormattableString goal) =>
        $"{name}: {value.ToString(CultureInfo.InvariantCulture)} (goal {goal.ToString(CultureInfo.InvariantCulture)})";

    private static double Median(List<Round> rounds, Func<Round, double> figure)
    {
        var sorted = rounds.Select(figure).Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    // Memory is no race for the processor, so both sides may run their long round at once.
    private static (ProbeFigures empty, ProbeFigures full) SideBySide(double seconds)
    {
        var empty = Task.Run(() => Probe("empty", seconds, 0));
        var full = Task.Run(() => Probe("full", seconds, 0));
        return (empty.Result, full.Result);
    }

    private static ProbeFigures Probe(string scene, double paced, double unlimited)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Grillhouse.Bench.dll"), WindowProbe.Name, scene,
            paced.ToString(CultureInfo.InvariantCulture), unlimited.ToString(CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start a probe.");
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var line = output.Split('\n').LastOrDefault(l => l.StartsWith(WindowProbe.Name, StringComparison.Ordinal));
        if (process.ExitCode != 0 || line is null)
        {
            throw new InvalidOperationException($"The {scene} probe failed with exit code {process.ExitCode}: {errors.Result}");
        }
        var figures = line.Split(' ').Skip(1).Select(pair => pair.Split('=')).ToDictionary(p => p[0], p => double.Parse(p[1], CultureInfo.InvariantCulture));
        return new ProbeFigures(figures["cores"], figures["p99"], figures["fps"], figures["paced"], figures["rss"]);
    }

    private static double Number(string[] args, string name, double fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && double.TryParse(args[at + 1], CultureInfo.InvariantCulture, out var value) ? value : fallback;
    }

    /// <summary>A probe's figures: cores used and frame-time p99 in ms at the cap, frames a second unlimited and at the cap, resident MiB.</summary>
    private readonly record struct ProbeFigures(double cores, double p99, double fps, double paced, double rss)
    {
        /// <summary>
        /// The cores it would take at a full 60 frames a second: on a loaded machine a busy scene falls short of the
        /// cap, and its cores alone would flatter it.
        /// </summary>
        public double AtCap => cores * WindowProbe.Cap / paced;
    }

    private sealed record Round(ProbeFigures empty, ProbeFigures full, ProbeFigures main, double emptyStart, double gameStart)
    {
        public string Describe(int round) => string.Join("; ",
            FormattableString.Invariant($"round {round}: at the cap of 60 frames/s empty {empty.cores:F2} cores ({empty.paced:F0} frames/s), ")
                + FormattableString.Invariant($"full {full.cores:F2} ({full.paced:F0} frames/s, {full.AtCap / empty.AtCap:F2}x), ")
                + FormattableString.Invariant($"main {main.cores:F2} ({main.paced:F0} frames/s, {main.AtCap / empty.AtCap:F2}x)"),
            FormattableString.Invariant($"p99 empty {empty.p99:F1} ms, full {full.p99:F1} ms"),
            FormattableString.Invariant($"unlimited empty {empty.fps:F0} frames/s, full {full.fps:F1} ({full.fps / empty.fps:F2}x)"),
            FormattableString.Invariant($"first frame empty {emptyStart:F0} ms, game {gameStart:F0} ms ({gameStart - emptyStart:+0;-0} ms)"));
    }
}
