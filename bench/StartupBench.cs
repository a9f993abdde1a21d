using System.Diagnostics;
using Grillhouse.Desktop;
using Raylib_cs;

namespace Grillhouse.Bench;

/// <summary>
/// Start-up of the real game to its first drawn frame (the loading screen) against that of an empty window, both real
/// processes started the same way and timed from launch until they quit after one frame, so the runtime's own
/// start and stop count on both sides; the goal is within 0.5 s of the empty window. Needs a display (run under
/// xvfb-run). Each is launched in turn, five times, and the median kept; the empty window opens with the game's flags.
/// Each "--program PATH" adds a published program (a release build) to the rounds, run straight, after one launch that
/// is not counted so that a single-file program has unpacked its native libraries, as it has at any start but its first.
/// </summary>
public static class StartupBench
{
    /// <summary>The hidden benchmark name the empty-window process is started with.</summary>
    public const string EmptyWindowName = "empty-window";

    private const int Rounds = 5;
    private const double GoalSeconds = 0.5;

    public static void Run(string[] args)
    {
        var programs = args.Select((arg, i) => arg == "--program" && i + 1 < args.Length ? args[i + 1] : null).OfType<string>().ToList();
        var folder = Directory.CreateTempSubdirectory("grillhouse-startup-").FullName;
        try
        {
            foreach (var program in programs)
            {
                Launch(program, "", GameArguments(folder));
            }
            var published = programs.Select(_ => new List<double>()).ToList();
            var (emptyMedian, gameMedian) = Launches(folder, Rounds, () =>
            {
                for (var i = 0; i < programs.Count; i++)
                {
                    published[i].Add(Launch(programs[i], "", GameArguments(folder)));
                }
            });
            Console.WriteLine($"start-up to first frame, empty window: {emptyMedian / 1000,6:F2} s");
            Console.WriteLine($"start-up to first frame, the game:     {gameMedian / 1000,6:F2} s  ({gameMedian / emptyMedian:F1}x the empty window; "
                + $"{(gameMedian - emptyMedian) / 1000:F2} s later, goal within {GoalSeconds:F1} s)");
            for (var i = 0; i < programs.Count; i++)
            {
                var median = Median(published[i]);
                Console.WriteLine($"start-up to first frame, {programs[i]}: {median,6:F2} s  ({1000 * median / gameMedian:F2}x the game's dotnet build)");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Launches the empty window and the game in turn, each the given number of times, with saves in the folder, and
    /// after each pair whatever else a round runs; the medians in milliseconds.
    /// </summary>
    public static (double empty, double game) Launches(string folder, int rounds, Action? alsoEachRound = null)
    {
        var here = AppContext.BaseDirectory;
        var game = new List<double>();
        var empty = new List<double>();
        for (var round = 0; round < rounds; round++)
        {
            empty.Add(Launch("dotnet", Path.Combine(here, "Grillhouse.Bench.dll"), EmptyWindowName));
            game.Add(Launch("dotnet", Path.Combine(here, "Grillhouse.dll"), GameArguments(folder)));
            alsoEachRound?.Invoke();
        }
        return (1000 * Median(empty), 1000 * Median(game));
    }

    /// <summary>What the empty side runs: a window, one cleared frame, and out.</summary>
    public static void EmptyWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(GameWindow.Flags(null));
        Raylib.InitWindow(1280, 720, "Grillhouse empty window");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
    }

    private static string GameArguments(string folder) =>
        $"--save \"{Path.Combine(folder, $"save-{Guid.NewGuid():N}.db")}\" --size 1280x720 --frames 1";

    /// <summary>Runs <paramref name="program"/> with the assembly (none for a published program) and the arguments; returns its seconds from launch to exit.</summary>
    private static double Launch(string program, string assembly, string arguments)
    {
        var start = new ProcessStartInfo(program, assembly.Length == 0 ? arguments : $"\"{assembly}\" {arguments}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"Could not start {program} {assembly}.");
        process.StandardOutput.ReadToEnd();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        var seconds = clock.Elapsed.TotalSeconds;
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{Path.GetFileName(program)} {Path.GetFileName(assembly)} {arguments} failed with exit code {process.ExitCode}: {errors}");
        }
        return seconds;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
