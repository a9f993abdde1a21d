using System.Runtime.InteropServices;
using Grillhouse.Platform.Device;

namespace Grillhouse.Desktop;

/// <summary>
/// TERM, INT (Ctrl+C) and HUP (the terminal closed, a session ending) ask the game to quit as closing its window
/// does: the frame is finished, the game is told and the save is closed, and the process exits 0. A second
/// signal is left to its default, which ends a game that is stuck. The game's own Quit button asks the same
/// through <see cref="Request"/>.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly ILog log;
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool received;

    public QuitSignals(ILog log)
    {
        this.log = log;
        registrations = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(signal => PosixSignalRegistration.Create(signal, OnSignal))];
    }

    /// <summary>Whether a quit signal has arrived or the game has asked to quit; read by the window loops each frame.</summary>
    public bool Received => received;

    /// <summary>The game asks to quit, as a signal would.</summary>
    public void Request()
    {
        if (!received)
        {
            log.Info("Quit chosen in the game: quitting and saving.");
        }
        received = true;
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = !received;
        if (!received)
        {
            log.Info($"{context.Signal} received: quitting and saving.");
        }
        received = true;
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }
}
