using System.Diagnostics;

namespace Grillhouse.Desktop.Tests.Host;

/// <summary>Runs the real game executable, or the test program with the showcase, built beside the tests, and waits for it.</summary>
internal static class GameProcess
{
    /// <summary>The player's program.</summary>
    public const string Game = "Grillhouse.dll";

    /// <summary>The same host with the engine showcase among its scenes, for tests only.</summary>
    public const string Showcase = "Grillhouse.Showcase.dll";

    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Skips the calling test, with the reason, when the game would have no display to open its window on.</summary>
    public static void RequireDisplay() => Skip.IfNot(HasDisplay, "No DISPLAY: the game's window cannot open here. Run the tests under xvfb-run.");

    public static (int ExitCode, string Output, string Errors) Run(TimeSpan limit, params string[] args) => Run(Game, limit, withoutDisplay: false, args);

    public static (int ExitCode, string Output, string Errors) Run(TimeSpan limit, bool withoutDisplay, params string[] args) => Run(Game, limit, withoutDisplay, args);

    public static (int ExitCode, string Output, string Errors) Run(string program, TimeSpan limit, bool withoutDisplay, params string[] args) =>
        Run(program, limit, withoutDisplay ? NoDisplay : new Dictionary<string, string?>(), args);

    /// <summary>Runs the program with some of its environment changed: a null value removes the variable.</summary>
    public static (int ExitCode, string Output, string Errors) Run(string program, TimeSpan limit, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, program));
        return RunToEnd(start, limit, args);
    }

    /// <summary>
    /// Starts the process with the arguments added, lets <paramref name="whileRunning"/> look at it, and waits for
    /// it, killing it (and failing) past the limit.
    /// </summary>
    public static (int ExitCode, string Output, string Errors) RunToEnd(ProcessStartInfo start, TimeSpan limit, IEnumerable<string> args, Action<Process>? whileRunning = null)
    {
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        whileRunning?.Invoke(process);
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{Path.GetFileName(start.FileName)} {string.Join(' ', start.ArgumentList)} did not finish within {limit.TotalSeconds} s. {errors.Result}");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }
}
