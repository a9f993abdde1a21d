using System.Runtime.InteropServices;

namespace Grillhouse.Desktop;

/// <summary>
/// Ctrl+Z in the terminal (TSTP) stops the game as it asks, but as a pause: the window's loop tells the game it
/// is paused and saves, then stops the process for good with <see cref="StopNow"/>; when the process is continued
/// (fg, CONT) the loop tells the game it resumes. Windows has no such signal and never asks.
/// </summary>
internal sealed partial class StopSignal : IDisposable
{
    private readonly PosixSignalRegistration? registration;
    private volatile bool requested;

    public StopSignal()
    {
        if (!OperatingSystem.IsWindows())
        {
            registration = PosixSignalRegistration.Create(PosixSignal.SIGTSTP, OnSignal);
        }
    }

    /// <summary>Whether a stop was asked for and the process has not stopped yet.</summary>
    public bool Requested => requested;

    /// <summary>Stops the process; returns once it is continued.</summary>
    public void StopNow()
    {
        requested = false;
        // SIGSTOP, which unlike TSTP cannot be caught: the stop the signal asked for, now that the game is saved.
        _ = kill(Environment.ProcessId, OperatingSystem.IsMacOS() ? 17 : 19);
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        requested = true;
    }

    public void Dispose() => registration?.Dispose();

    [LibraryImport("libc")]
    private static partial int kill(int processId, int signal);
}
