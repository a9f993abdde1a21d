/*
 * Converts float colours to the library's bytes, rounding then clamping: 0.5 gives 128, 1.2 gives
 * 255.
 */
using Grillhouse.Platform.Rendering;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

internal static class WorldColors
{
    public static Color ToColor(this Rgba color) => new(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a));

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
