using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Grillhouse.Desktop.Tests.EndToEnd;

/// <summary>
/// The real executable, built beside the tests, running until it is told to stop; disposing it ends the whole
/// process tree if it is still running, so a failed test leaves nothing on the display.
/// </summary>
internal sealed class RunningGame : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();

    private RunningGame(Process process)
    {
        this.process = process;
        process.ErrorDataReceived += (_, e) => Keep(e.Data);
        process.OutputDataReceived += (_, e) => Keep(e.Data);
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    public static RunningGame Start(params string[] args) => StartProgram(Host.GameProcess.Game, args);

    /// <summary>Starts the game with more variables in its environment.</summary>
    public static RunningGame Start(IReadOnlyDictionary<string, string> environment, params string[] args) =>
        StartProgram(Host.GameProcess.Game, args, environment);

    /// <summary>Starts the test program with the engine showcase among its scenes.</summary>
    public static RunningGame Showcase(params string[] args) => StartProgram(Host.GameProcess.Showcase, args);

    private static RunningGame StartProgram(string program, string[] args, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, program));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        return new RunningGame(Process.Start(start)!);
    }

    public bool HasExited => process.HasExited;

    /// <summary>The process's state letter as Linux's /proc shows it (R running, S sleeping, T stopped); '?' once it is gone.</summary>
    public char State
    {
        get
        {
            try
            {
                var stat = File.ReadAllText($"/proc/{process.Id}/stat");
                // The name in brackets may hold spaces; the state follows its closing bracket.
                return stat[(stat.LastIndexOf(')') + 2)];
            }
            catch (IOException)
            {
                return '?';
            }
        }
    }

    /// <summary>What the game has written so far, both streams, for failure messages.</summary>
    public string Output
    {
        get
        {
            lock (output)
            {
                // A game gone without a word, as one killed by a signal is, still tells how it ended.
                return process.HasExited ? $"[exit code {process.ExitCode}] {output}" : output.ToString();
            }
        }
    }

    /// <summary>Waits for the game's window to be shown; null if it is not within the limit or the game ended first.</summary>
    public string? AwaitWindow(TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit && !process.HasExited)
        {
            if (Xdotool.FindWindow(process.Id, "Grillhouse") is { } window)
            {
                return window;
            }
            Thread.Sleep(100);
        }
        return null;
    }

    /// <summary>Sends a signal by name ("INT" is Ctrl+C's), as the system or a terminal would.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", [$"-{name}", process.Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    public int WaitForExit(TimeSpan limit)
    {
        if (!process.WaitForExit(limit))
        {
            throw new TimeoutException($"The game did not exit within {limit.TotalSeconds} s. {Output}");
        }
        // The parameterless wait also drains the redirected streams.
        process.WaitForExit();
        return process.ExitCode;
    }

    private void Keep(string? line)
    {
        lock (output)
        {
            output.AppendLine(line);
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.Dispose();
    }
}
