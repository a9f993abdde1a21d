namespace Grillhouse.Desktop.Pacing;

/// <summary>
/// Keeps frames on a steady beat: each frame is due one interval after the last one was due, not after it
/// actually began, so a wait that ends a little early or late is made up on the next and the rate holds on
/// average without spinning to hit each instant. A frame that runs past its successor's time starts a new beat
/// rather than a rush of short frames to catch up.
/// </summary>
public sealed class FrameBeat
{
    private double due = double.NegativeInfinity;

    /// <summary>Seconds to wait, at <paramref name="now"/> at the end of a frame, before the next frame begins.</summary>
    public double Wait(double now, double interval)
    {
        due = Math.Max(due + interval, now);
        return due - now;
    }
}
