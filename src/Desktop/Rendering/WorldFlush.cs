using System.Runtime.InteropServices;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// Hands what has been drawn so far to the graphics driver without waiting for it (glFlush). A software driver
/// only starts rasterising on its worker threads once it is handed a batch of work, so flushing the bulk of the world
/// early lets them fill pixels while this thread goes on with the rest of the frame. A no-op where the entry point
/// cannot be found.
/// </summary>
internal static unsafe class WorldFlush
{
    // The library reaches OpenGL through the loader it is built with, whose function pointers it exports; on
    // Windows, the system's OpenGL library exports its first functions itself.
    private static readonly nint slot = FindSlot();
    private static readonly nint function = slot == 0 ? FindWindowsFunction() : 0;

    public static void Now()
    {
        var flush = slot != 0 ? *(delegate* unmanaged<void>*)slot : (delegate* unmanaged<void>)function;
        if (flush != null)
        {
            flush();
        }
    }

    private static nint FindSlot() =>
        NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library)
        && NativeLibrary.TryGetExport(library, "glad_glFlush", out var address) ? address : 0;

    private static nint FindWindowsFunction() =>
        OperatingSystem.IsWindows() && NativeLibrary.TryLoad("opengl32.dll", out var library)
        && NativeLibrary.TryGetExport(library, "glFlush", out var address) ? address : 0;
}
