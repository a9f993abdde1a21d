namespace Grillhouse.Desktop.Pacing;

/// <summary>
/// Keeps frames on a steady beat: each frame is due one interval after the last one was due, not after it
/// actually began, so a wait that ends a little early or late is made up on the next and the rate holds on
/// average without spinning to hit each instant. A frame that ends late by up to one interval is made up the same
/// way, the next frames waiting less, so that frames taking about the interval, some a little over and some a
/// little under, still hold the rate; one later than that starts a new beat rather than a rush of short frames to
/// catch up.
/// </summary>
public sealed class FrameBeat
{
    private double due = double.NegativeInfinity;

    /// <summary>Seconds to wait, at <paramref name="now"/> at the end of a frame, before the next frame begins.</summary>
    public double Wait(double now, double interval)
    {
        due += interval;
        if (due < now - interval)
        {
            due = now;
        }
        return Math.Max(due - now, 0);
    }
}
