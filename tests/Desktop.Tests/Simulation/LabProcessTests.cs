/*
 * Starts the built program as a child process and judges it from outside, by exit code, printed
 * text and the files in a temporary folder. The first test leaves the process to GameProcess.Run
 * and looks at the results once it has ended. The second starts it directly, because it needs the
 * process id while the lab is still running to send the signal.
 */
using System.Diagnostics;
using Grillhouse.Desktop.Tests.Host;

namespace Grillhouse.Desktop.Tests.Simulation;

/// <summary>The real program's lab as a maintainer starts it from a shell: what it says and how a signal stops it.</summary>
public sealed class LabProcessTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    private readonly string folder = Directory.CreateTempSubdirectory("grillhouse-lab-process-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_lab_says_each_line_once_and_exits_0()
    {
        var (exit, output, errors) = GameProcess.Run(Limit, "--simulate", "0.05", "--runs", "2", "--jobs", "3", "--out", folder);

        Assert.Equal(0, exit);
        Assert.Equal("grillhouse: --jobs 3 is more than there are runs (2); using 2", errors.TrimEnd());
        Assert.Single(output.Split('\n'), line => line.StartsWith("Played 2 runs", StringComparison.Ordinal));
        Assert.Equal(["greedy-1.csv", "greedy-2.csv"], Directory.GetFiles(Path.Combine(folder, "runs")).Select(Path.GetFileName).Order());
    }

    [SkippableFact]
    public async Task A_stop_signal_to_the_program_stops_the_lab_after_the_runs_in_flight()
    {
        Skip.If(OperatingSystem.IsWindows(), "Windows has no TERM signal to send.");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in (string[])[Path.Combine(AppContext.BaseDirectory, GameProcess.Game), "--simulate", "0.5", "--runs", "8", "--jobs", "2", "--out", folder])
        {
            start.ArgumentList.Add(arg);
        }
        using var lab = Process.Start(start)!;
        // Reading starts before the waits so that the program cannot block on a full output pipe.
        var output = lab.StandardOutput.ReadToEndAsync();
        var runs = Path.Combine(folder, "runs");
        var waited = Stopwatch.StartNew();
        // A file in runs shows that play has begun, so the signal does not arrive while the
        // program is still starting. The wait gives up after Limit.
        while (!(Directory.Exists(runs) && Directory.GetFiles(runs).Length > 0) && waited.Elapsed < Limit)
        {
            await Task.Delay(50);
        }

        // Process.Kill would end the program outright, with no chance to finish its runs, so the
        // kill command sends TERM.
        using (var kill = Process.Start("kill", ["-TERM", lab.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            await kill.WaitForExitAsync();
        }
        await lab.WaitForExitAsync().WaitAsync(Limit);

        Assert.Equal(0, lab.ExitCode);
        var stopped = (await output).Split('\n').Single(line => line.StartsWith("Stopped after", StringComparison.Ordinal));
        var written = Directory.GetFiles(runs).Length;
        // All 8 files would mean that the signal had stopped nothing.
        Assert.InRange(written, 1, 7);
        Assert.StartsWith($"Stopped after {written} of 8 runs", stopped);
        Assert.Equal(written + 1, File.ReadAllLines(Path.Combine(folder, "milestones.csv")).Length);
    }
}
