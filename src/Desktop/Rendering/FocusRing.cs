using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>The ring around the button the keyboard or the gamepad would press, drawn over the interface.</summary>
internal static class FocusRing
{
    private static readonly Color Outer = new(52, 34, 28, 255);
    private static readonly Color Inner = new(255, 244, 222, 255);

    public static void Draw(World world)
    {
        var ui = world.Ui();
        if (!ui.focusRingShown)
        {
            return;
        }
        var rect = ui.focusRect;
        var thickness = MathF.Max(3, MathF.Round(Raylib.GetScreenHeight() / 240f));
        // A dark ring around a light one reads on every panel colour.
        Ring(rect, thickness * 2, thickness, Outer);
        Ring(rect, thickness, thickness, Inner);
    }

    private static void Ring(Rect rect, float margin, float thickness, Color colour)
    {
        var area = new Rectangle(rect.x - margin, rect.y - margin, rect.width + (2 * margin), rect.height + (2 * margin));
        Raylib.DrawRectangleRoundedLinesEx(area, 0.3f, 8, thickness, colour);
    }
}
