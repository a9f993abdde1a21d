using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Grillhouse.Desktop.Tests.EndToEnd;

/// <summary>Real pointer and key input for the X display through xdotool, as the X server takes it from a device.</summary>
internal static class Xdotool
{
    // Raylib keeps only the buttons' and keys' state at each frame, with no queue, so a press and its release
    // must straddle at least one frame of the game; this outlasts a slow frame of software drawing.
    private static readonly TimeSpan Hold = TimeSpan.FromMilliseconds(150);
    private static readonly TimeSpan Settle = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// Whether xdotool is installed. Only that: a display that is slow to take one of its connections on a busy
    /// machine fails the test that needed it rather than skipping it as if the tool were missing.
    /// </summary>
    public static bool Available { get; } =
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, "xdotool")));

    /// <summary>The window of a process with the given title, or null while it has none.</summary>
    public static string? FindWindow(int processId, string title) =>
        Run("search", "--all", "--onlyvisible", "--pid", processId.ToString(CultureInfo.InvariantCulture), "--name", $"^{title}$")
            ?.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();

    /// <summary>
    /// The window of this test process with the given title, awaited: on a busy machine the window server may show
    /// it a moment after the window was opened. Skips the test only where xdotool itself is missing.
    /// </summary>
    public static string AwaitOwnWindow(string title)
    {
        Skip.IfNot(Available, "xdotool is missing: the real-input test was not run (.ci/run installs it).");
        var clock = Stopwatch.StartNew();
        while (true)
        {
            if (FindWindow(Environment.ProcessId, title) is { } window)
            {
                return window;
            }
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"xdotool saw no window \"{title}\" of this process within 10 s.");
            Thread.Sleep(100);
        }
    }

    /// <summary>Where a window's top-left corner lies on the screen, or null once it is gone.</summary>
    public static Vector2? Origin(string window)
    {
        var lines = Run("getwindowgeometry", "--shell", window)?.Split('\n');
        var x = lines?.FirstOrDefault(l => l.StartsWith("X=", StringComparison.Ordinal));
        var y = lines?.FirstOrDefault(l => l.StartsWith("Y=", StringComparison.Ordinal));
        return x is null || y is null ? null : new(int.Parse(x[2..], CultureInfo.InvariantCulture), int.Parse(y[2..], CultureInfo.InvariantCulture));
    }

    /// <summary>A window's width and height, or null once it is gone.</summary>
    public static Vector2? Size(string window)
    {
        var lines = Run("getwindowgeometry", "--shell", window)?.Split('\n');
        var width = lines?.FirstOrDefault(l => l.StartsWith("WIDTH=", StringComparison.Ordinal));
        var height = lines?.FirstOrDefault(l => l.StartsWith("HEIGHT=", StringComparison.Ordinal));
        return width is null || height is null ? null : new(int.Parse(width[6..], CultureInfo.InvariantCulture), int.Parse(height[7..], CultureInfo.InvariantCulture));
    }

    /// <summary>Moves the pointer to a point of the window, lets the game see it there, then presses and releases the left button.</summary>
    public static void Click(string window, Vector2 point)
    {
        Require("mousemove", "--window", window, Whole(point.X), Whole(point.Y));
        Thread.Sleep(Settle);
        Require("mousedown", "1");
        Thread.Sleep(Hold);
        Require("mouseup", "1");
        Thread.Sleep(Settle);
    }

    /// <summary>Gives the window the keyboard and presses and releases one key (an X key name such as "Escape").</summary>
    public static void Tap(string window, string key)
    {
        Require("windowfocus", "--sync", window);
        Require("keydown", key);
        Thread.Sleep(Hold);
        Require("keyup", key);
        Thread.Sleep(Settle);
    }

    /// <summary>Gives the window the keyboard and holds a key down until <see cref="KeyUp"/>, as a player holds an arrow to walk.</summary>
    public static void KeyDown(string window, string key)
    {
        Require("windowfocus", "--sync", window);
        Require("keydown", key);
    }

    public static void KeyUp(string key) => Require("keyup", key);

    private static string Whole(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    private static void Require(params string[] arguments)
    {
        if (Run(arguments) is null)
        {
            throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed.");
        }
    }

    /// <summary>Runs xdotool; its output, or null when it failed or is not installed.</summary>
    internal static string? Run(params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("xdotool", arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null)
            {
                return null;
            }
            var errors = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            errors.Wait();
            return process.ExitCode == 0 ? output : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
