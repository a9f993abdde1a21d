using Grillhouse.Desktop.Options;

namespace Grillhouse.Desktop;

/// <summary>Where a window kept from the last run opens now: a monitor may have gone or changed size since.</summary>
public static class WindowPlacement
{
    /// <summary>
    /// The kept bounds moved, and shrunk if need be, to lie wholly on the monitor they share most with (the first
    /// when they share none), and never below the smallest window the game allows unless the monitor is smaller.
    /// </summary>
    public static WindowBounds Inside(WindowBounds kept, IReadOnlyList<WindowBounds> monitors)
    {
        if (monitors.Count == 0)
        {
            return kept;
        }
        var monitor = monitors[0];
        foreach (var candidate in monitors)
        {
            if (candidate.Overlap(kept) > monitor.Overlap(kept))
            {
                monitor = candidate;
            }
        }
        var width = Math.Min(Math.Max(kept.Width, WindowSize.Smallest.Width), monitor.Width);
        var height = Math.Min(Math.Max(kept.Height, WindowSize.Smallest.Height), monitor.Height);
        var x = Math.Clamp(kept.X, monitor.X, monitor.X + monitor.Width - width);
        var y = Math.Clamp(kept.Y, monitor.Y, monitor.Y + monitor.Height - height);
        return new(x, y, width, height);
    }
}
