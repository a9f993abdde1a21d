using System.Runtime.InteropServices;

namespace Grillhouse.Desktop;

/// <summary>
/// An X server that goes away during play: Xlib calls its input-output error handler and, should the handler return,
/// ends the process with its own message, so the handler saves the game, says so in one line and exits with code 1
/// itself. Only on Linux outside Wayland, where the window talks to X.
/// </summary>
internal static partial class DisplayLoss
{
    public const string Xlib = "libX11.so.6";

    public const string Message = "Grillhouse lost its display (the X server went away or closed the connection); the game was saved.";

    // Kept in a field: Xlib holds only the pointer, so the delegate must outlive every call it may get.
    private static IoErrorHandler? handler;
    private static Action? save;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int IoErrorHandler(IntPtr display);

    /// <summary>Makes <paramref name="saveGame"/> the last thing done when the display is lost; it may throw.</summary>
    public static void Watch(Action saveGame)
    {
        save = saveGame;
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) || handler is not null)
        {
            return;
        }
        handler = Lost;
        try
        {
            _ = XSetIOErrorHandler(Marshal.GetFunctionPointerForDelegate(handler));
        }
        catch (DllNotFoundException)
        {
            handler = null;
        }
    }

    private static int Lost(IntPtr display)
    {
        var code = DesktopHost.CouldNotRun;
        try
        {
            save?.Invoke();
        }
        catch (Exception error)
        {
            Console.Error.WriteLine("Grillhouse lost its display and could not save: " + error.Message);
            Console.Error.Flush();
            _exit(code);
        }
        Console.Error.WriteLine(Message);
        Console.Error.Flush();
        // At once: anything more (the window's own shutdown) would talk to the dead connection again.
        _exit(code);
        return 0;
    }

    [LibraryImport(Xlib)]
    private static partial IntPtr XSetIOErrorHandler(IntPtr handler);

    [LibraryImport("libc")]
    private static partial void _exit(int status);
}
