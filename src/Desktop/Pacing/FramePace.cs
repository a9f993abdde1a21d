namespace Grillhouse.Desktop.Pacing;

/// <summary>
/// How the window runs its next frame: whether it draws, and the shortest time from one frame's start to the
/// next's in seconds (0: no wait of its own, as fast as the display lets).
/// </summary>
public readonly record struct FramePace(double Interval, bool Draw);
