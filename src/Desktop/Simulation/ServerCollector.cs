using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;

namespace Grillhouse.Desktop.Simulation;

/// <summary>
/// The lab's jobs share one heap. Under the workstation collector every collection stops all jobs while a single
/// thread marks through all their worlds, which took a third of a 15-job lab's time; the server collector, with
/// a heap a job, collects in parallel. The collector is chosen as a process starts, and the game keeps the
/// workstation one's small footprint, so the lab runs in a copy of this program started with the server
/// collector; its exit code is this one's. A Ctrl+C in the terminal reaches both. A stop signal this process
/// gets (INT, TERM, HUP) is passed on as USR1, which the copy takes as a stop however often it comes, so that
/// the copy stops once whether the terminal told it or not; a second signal is passed on as TERM, which ends
/// the copy at once, as a second Ctrl+C does.
/// </summary>
public static partial class ServerCollector
{
    private const int Terminate = 15;

    /// <summary>Set in the copy's environment, so that it never starts a copy of its own.</summary>
    private const string CopyMark = "GRILLHOUSE_LAB_COPY";

    /// <summary>Whether this process should start the copy: not already one, nor under the server collector, and on a system whose signals it can pass on.</summary>
    public static bool Wanted =>
        !GCSettings.IsServerGC && Environment.GetEnvironmentVariable(CopyMark) is null && !OperatingSystem.IsWindows() && Environment.ProcessPath is not null;

    /// <summary>Plays the command line in a copy under the server collector with a heap for each of <paramref name="jobs"/>; null when the copy cannot start.</summary>
    public static int? Run(string[] args, int jobs)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        // Started as "dotnet Grillhouse.dll", the program is the host's first argument.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
        {
            start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        }
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment[CopyMark] = "1";
        start.Environment["DOTNET_gcServer"] = "1";
        // A fixed heap a job rather than one the collector grows to the machine's cores: memory grows with the jobs.
        start.Environment["DOTNET_GCDynamicAdaptationMode"] = "0";
        start.Environment["DOTNET_GCHeapCount"] = jobs.ToString("X", System.Globalization.CultureInfo.InvariantCulture);
        Process copy;
        try
        {
            copy = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
        using (copy)
        {
            var signals = 0;
            var registrations = new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP }
                .Select(signal => PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    _ = kill(copy.Id, Interlocked.Increment(ref signals) == 1 ? StopRequest : Terminate);
                }))
                .ToList();
            try
            {
                copy.WaitForExit();
                return copy.ExitCode;
            }
            finally
            {
                registrations.ForEach(registration => registration.Dispose());
            }
        }
    }

    /// <summary>In the copy: USR1 asks <paramref name="stop"/> to stop, as a first Ctrl+C does, however often it comes.</summary>
    public static IDisposable? TakeStopRequests(QuitSignals stop) =>
        Environment.GetEnvironmentVariable(CopyMark) is null ? null : PosixSignalRegistration.Create((PosixSignal)StopRequest, context =>
        {
            context.Cancel = true;
            stop.Request();
        });

    /// <summary>USR1's number.</summary>
    private static int StopRequest => OperatingSystem.IsMacOS() ? 30 : 10;

    [LibraryImport("libc")]
    private static partial int kill(int process, int signal);
}
