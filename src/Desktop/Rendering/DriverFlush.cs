using System.Runtime.InteropServices;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// Asks the graphics driver to start drawing what it has been sent, without waiting for it. A software driver
/// draws nothing until asked and then all of the frame at once on its own threads, at the end of the frame, while
/// the game waits; asked along the way, it draws the first batches while the game is still sending the next. Where
/// the drawing library does not expose its OpenGL functions, nothing is asked and the frame draws as before.
/// </summary>
internal static unsafe class DriverFlush
{
    /// <summary>Where the library keeps its pointer to glFlush, which it fills in once the window opens.</summary>
    private static readonly delegate* unmanaged<void>* slot = Find();

    /// <summary>Whether the driver can be asked: the library exposes glFlush and the window is open.</summary>
    public static bool Available => slot != null && *slot != null;

    public static void Now()
    {
        if (Available)
        {
            (*slot)();
        }
    }

    private static delegate* unmanaged<void>* Find() =>
        NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library) && NativeLibrary.TryGetExport(library, "glad_glFlush", out var address)
            ? (delegate* unmanaged<void>*)address
            : null;
}
