using System.Runtime.InteropServices;

namespace Grillhouse.Desktop;

/// <summary>Whether a window can be opened here at all.</summary>
internal static partial class Display
{
    /// <summary>
    /// The drawing library crashes inside its window creation when the display cannot be reached, so look first: on
    /// Linux outside Wayland, open and close a connection to the X server that DISPLAY names, which fails when DISPLAY
    /// is unset, names no running server, or the server refuses us.
    /// </summary>
    public static bool Present =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) || XServerOpens();

    // The probe's connection, held until the window has its own: an X server whose last client leaves resets itself
    // (Xvfb does), and refuses connections meanwhile, so closing the probe at once could refuse the window.
    private static IntPtr probe;

    /// <summary>Closes the probe's connection; call it once the window is open (or could not be).</summary>
    public static void ReleaseProbe()
    {
        if (probe != IntPtr.Zero)
        {
            _ = XCloseDisplay(probe);
            probe = IntPtr.Zero;
        }
    }

    private static bool XServerOpens()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return false;
        }
        if (probe != IntPtr.Zero)
        {
            return true;
        }
        try
        {
            probe = Quietly(() => XOpenDisplay(IntPtr.Zero));
            return probe != IntPtr.Zero;
        }
        catch (DllNotFoundException)
        {
            // Without Xlib the drawing library cannot reach an X server either.
            return false;
        }
    }

    /// <summary>Runs the probe with standard error shut: a refusing server has Xlib print its own line before ours.</summary>
    private static IntPtr Quietly(Func<IntPtr> probe)
    {
        Console.Error.Flush();
        var saved = dup(StandardError);
        var nothing = open("/dev/null", WriteOnly);
        if (saved < 0 || nothing < 0)
        {
            return probe();
        }
        _ = dup2(nothing, StandardError);
        _ = close(nothing);
        try
        {
            return probe();
        }
        finally
        {
            _ = dup2(saved, StandardError);
            _ = close(saved);
        }
    }

    private const int StandardError = 2;
    private const int WriteOnly = 1;

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc")]
    private static partial int dup(int descriptor);

    [LibraryImport("libc")]
    private static partial int dup2(int descriptor, int target);

    [LibraryImport("libc")]
    private static partial int close(int descriptor);

    [LibraryImport(DisplayLoss.Xlib)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(DisplayLoss.Xlib)]
    private static partial int XCloseDisplay(IntPtr display);
}
