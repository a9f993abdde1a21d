using System.Diagnostics;
using Raylib_cs;

namespace Grillhouse.Desktop.Pacing;

/// <summary>
/// Runs the window's frames by <see cref="FramePacing"/>: measures each frame's time for the world and sleeps
/// between frames on a <see cref="FrameBeat"/>. It only sleeps, never spins: the drawing library's own frame
/// limit busy-waits the last twentieth of every wait, a processor kept busy for nothing.
/// </summary>
public sealed class FramePacer(int? cap)
{
    /// <summary>Frames a second asked for, 0 for no cap, null for the default; a change holds from the next frame.</summary>
    public int? Cap { get; set; } = cap;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly FrameBeat beat = new();
    private readonly VsyncProbe vsync = new();
    private FramePace pace;
    private double frameStart;
    private bool waited;

    /// <summary>Starts a frame and says how to run it; <paramref name="elapsed"/> is the time since the last frame started.</summary>
    public FramePace Begin(bool focused, bool minimised, out double elapsed)
    {
        var now = clock.Elapsed.TotalSeconds;
        elapsed = now - frameStart;
        frameStart = now;
        pace = FramePacing.For(Cap, vsync.Paces, focused, minimised);
        return pace;
    }

    /// <summary>Ends the frame: waits until the next one is due.</summary>
    public void End()
    {
        var now = clock.Elapsed.TotalSeconds;
        if (pace.Draw && !waited && !vsync.Decided)
        {
            vsync.Add(now - frameStart, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()));
        }
        var wait = beat.Wait(now, pace.Interval);
        waited = wait > 0;
        // Whole milliseconds; what is left over, the beat makes up on the next frame.
        Thread.Sleep((int)(wait * 1000));
    }
}
