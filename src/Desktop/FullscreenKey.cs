using Grillhouse.Platform.Input;
using Grillhouse.Platform.Runtime;
using Raylib_cs;

namespace Grillhouse.Desktop;

/// <summary>
/// F11 spreads the window over its whole screen, borderless at the screen's own resolution so no display mode
/// changes, and F11 again gives back the window's size and place from before.
/// </summary>
internal static class FullscreenKey
{
    /// <summary>Call after EndDrawing, so the window changes between frames.</summary>
    public static void Check(World world)
    {
        if (world.Input().GetKeyDown(Key.F11))
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }
}
