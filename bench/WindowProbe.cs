using System.Diagnostics;
using System.Globalization;
using Grillhouse.Desktop;
using Grillhouse.Desktop.Pacing;
using Raylib_cs;

namespace Grillhouse.Bench;

/// <summary>
/// One side of a ratio, run in a process of its own so that its processor time and memory are its own: a window
/// opened with the game's flags at 1280×720 showing nothing, the playing scene at its busiest, or the main screen
/// past the tutorial (<see cref="PlayingWindow.MainScreen"/>). It runs held to 60 frames a second, then unlimited, and prints one line of
/// figures for <see cref="RatiosBench"/>.
/// </summary>
public static class WindowProbe
{
    public const string Name = "window-probe";
    public const int Width = 1280, Height = 720;
    public const int Cap = 60;

    /// <summary>The probe's arguments: the scene (empty, full or main), then seconds at the cap and seconds unlimited.</summary>
    public static void Run(string[] args)
    {
        var scene = args[1];
        var paced = double.Parse(args[2], CultureInfo.InvariantCulture);
        var unlimited = double.Parse(args[3], CultureInfo.InvariantCulture);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(GameWindow.Flags(Cap));
        Raylib.InitWindow(Width, Height, "Grillhouse ratios");
        try
        {
            using var frame = Frame(scene);
            var held = Measure(paced, frame.Draw, paced: true);
            var free = unlimited > 0 ? Measure(unlimited, frame.Draw, paced: false) : default;
            using var process = Process.GetCurrentProcess();
            process.Refresh();
            Console.WriteLine(FormattableString.Invariant($"{Name} cores={held.cores:F4} p99={held.p99Milliseconds:F3} ")
                + FormattableString.Invariant($"fps={free.framesPerSecond:F2} paced={held.framesPerSecond:F2} rss={process.WorkingSet64 / (1024.0 * 1024.0):F1}"));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static SceneFrame Frame(string scene)
    {
        switch (scene)
        {
            case "empty":
                return new SceneFrame(null, () => { });
            case "full":
                var full = new PlayingWindow(Width, Height, BenchPlayArea.Build);
                return new SceneFrame(full, () =>
                {
                    BenchPlayArea.KeepBusy(full.Host);
                    full.Frame(null);
                });
            case "main":
                var main = new PlayingWindow(Width, Height, PlayingWindow.MainScreen);
                return new SceneFrame(main, () => main.Frame(null));
            default:
                throw new ArgumentException($"Unknown probe scene \"{scene}\": empty, full or main.");
        }
    }

    private static (double cores, double p99Milliseconds, double framesPerSecond) Measure(double seconds, Action draw, bool paced)
    {
        var pacer = new FramePacer(paced ? Cap : 0);
        var clock = Stopwatch.StartNew();
        void Frame()
        {
            pacer.Begin(focused: true, minimised: false, out _);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            draw();
            Raylib.EndDrawing();
            pacer.End();
        }
        // The scene's first frames photograph its sandwiches and warm the code up.
        for (var i = 0; i < 2 * Cap; i++)
        {
            Frame();
        }
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        var processorAtStart = process.TotalProcessorTime;
        var intervals = new List<double>();
        var start = clock.Elapsed.TotalSeconds;
        var last = start;
        while (last - start < seconds)
        {
            Frame();
            var now = clock.Elapsed.TotalSeconds;
            intervals.Add(now - last);
            last = now;
        }
        process.Refresh();
        intervals.Sort();
        var elapsed = last - start;
        return ((process.TotalProcessorTime - processorAtStart).TotalSeconds / elapsed,
            1000 * intervals[Math.Min((int)(0.99 * intervals.Count), intervals.Count - 1)],
            intervals.Count / elapsed);
    }

    /// <summary>What a probe draws each frame, and what it must let go of at the end.</summary>
    private sealed class SceneFrame(IDisposable? owned, Action draw) : IDisposable
    {
        public Action Draw { get; } = draw;

        public void Dispose() => owned?.Dispose();
    }
}
