using System.Runtime.InteropServices;

namespace Grillhouse.Bench;

/// <summary>
/// Minimises and restores a window as a window manager does, for a bare X server that has none to honour a
/// minimise request (xdotool windowminimize asks the window manager, so without one nothing happens): the window
/// is unmapped and its WM_STATE set to iconic, then mapped again with WM_STATE normal. The window's own library
/// sees exactly what it sees under a real window manager, the WM_STATE change, and reports it as minimised.
/// </summary>
public static partial class XWindowState
{
    private const string X11 = "libX11.so.6";
    private const int PropModeReplace = 0;
    private const int NormalState = 1;
    private const int IconicState = 3;

    public static void Minimise(ulong window) => Change(window, IconicState);

    public static void Restore(ulong window) => Change(window, NormalState);

    private static void Change(ulong window, int state)
    {
        var display = XOpenDisplay(0);
        if (display == 0)
        {
            throw new InvalidOperationException("The X display cannot be opened.");
        }
        try
        {
            var id = (nuint)window;
            var wmState = XInternAtom(display, "WM_STATE", 0);
            // WM_STATE holds the state and the icon window (none), as C longs of 32-bit format.
            nint[] value = [state, 0];
            if (state == IconicState)
            {
                XUnmapWindow(display, id);
            }
            else
            {
                XMapWindow(display, id);
            }
            XChangeProperty(display, id, wmState, wmState, 32, PropModeReplace, value, value.Length);
            XSync(display, 0);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XChangeProperty(nint display, nuint window, nuint property, nuint type, int format, int mode, [In] nint[] data, int elements);

    [LibraryImport(X11)]
    private static partial int XMapWindow(nint display, nuint window);

    [LibraryImport(X11)]
    private static partial int XUnmapWindow(nint display, nuint window);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);
}
