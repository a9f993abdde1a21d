namespace Grillhouse.Desktop;

/// <summary>Whether a window can be opened here at all.</summary>
internal static class Display
{
    // The drawing library crashes inside InitWindow when there is no display, so look first.
    public static bool Present =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
