namespace Grillhouse.Desktop.Pacing;

/// <summary>
/// The frame rate rule. An idle game is left open for hours, so it never draws faster than it must: as the
/// display's vsync paces it, else at most <see cref="DefaultCap"/> a second (or the cap asked for), at most
/// <see cref="UnfocusedCap"/> while another window has the focus, and not at all while minimised, when the game
/// is paused and the window only wakes a few times a second to notice being shown again.
/// </summary>
public static class FramePacing
{
    public const int DefaultCap = 60;
    public const int UnfocusedCap = 15;
    public const int HighestCap = 1000;

    /// <summary>How long a minimised window sleeps between the frames it does not draw.</summary>
    public const double MinimisedInterval = 0.1;

    /// <param name="cap">Frames a second asked for, 0 for no cap; null for the default.</param>
    /// <param name="vsync">Whether the display's vsync is holding the frame rate down by itself.</param>
    /// <param name="focused">Whether the window has the keyboard's focus.</param>
    /// <param name="minimised">Whether the window is minimised, out of sight.</param>
    public static FramePace For(int? cap, bool vsync, bool focused, bool minimised)
    {
        if (minimised)
        {
            return new FramePace(MinimisedInterval, Draw: false);
        }
        var interval = cap switch
        {
            null => vsync ? 0 : 1.0 / DefaultCap,
            0 => 0,
            _ => 1.0 / cap.Value,
        };
        return new FramePace(focused ? interval : Math.Max(interval, 1.0 / UnfocusedCap), Draw: true);
    }
}
