using System.Diagnostics;
using Grillhouse.Desktop;
using Raylib_cs;

namespace Grillhouse.Bench;

/// <summary>
/// Start-up of the real game to its first drawn frame (the loading screen) against that of an empty window, both real
/// processes started the same way and timed from launch until they quit after one frame, so the runtime's own
/// start and stop count on both sides; the goal is within 0.5 s of the empty window. Needs a display (run under
/// xvfb-run). Each is launched in turn, five times, and the median kept; the empty window opens with the game's flags.
/// </summary>
public static class StartupBench
{
    /// <summary>The hidden benchmark name the empty-window process is started with.</summary>
    public const string EmptyWindowName = "empty-window";

    private const int Rounds = 5;
    private const double GoalSeconds = 0.5;

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("grillhouse-startup-").FullName;
        try
        {
            var (emptyMedian, gameMedian) = Launches(folder, Rounds);
            Console.WriteLine($"start-up to first frame, empty window: {emptyMedian / 1000,6:F2} s");
            Console.WriteLine($"start-up to first frame, the game:     {gameMedian / 1000,6:F2} s  ({gameMedian / emptyMedian:F1}x the empty window; "
                + $"{(gameMedian - emptyMedian) / 1000:F2} s later, goal within {GoalSeconds:F1} s)");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Launches the empty window and the game in turn, each the given number of times, with saves in the folder; the medians in milliseconds.</summary>
    public static (double empty, double game) Launches(string folder, int rounds)
    {
        var here = AppContext.BaseDirectory;
        var game = new List<double>();
        var empty = new List<double>();
        for (var round = 0; round < rounds; round++)
        {
            empty.Add(Launch(Path.Combine(here, "Grillhouse.Bench.dll"), EmptyWindowName));
            var save = Path.Combine(folder, $"save-{Guid.NewGuid():N}.db");
            game.Add(Launch(Path.Combine(here, "Grillhouse.dll"), $"--save \"{save}\" --size 1280x720 --frames 1"));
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

    private static double Launch(string assembly, string arguments)
    {
        var start = new ProcessStartInfo("dotnet", $"\"{assembly}\" {arguments}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"Could not start {assembly}.");
        process.StandardOutput.ReadToEnd();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        var seconds = clock.Elapsed.TotalSeconds;
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{Path.GetFileName(assembly)} {arguments} failed with exit code {process.ExitCode}: {errors}");
        }
        return seconds;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
