using Grillhouse.Platform.Input;
using Grillhouse.Platform.Runtime;
using Raylib_cs;

namespace Grillhouse.Desktop;

/// <summary>F3 shows frames per second, the frame time and the draw calls of the last frame.</summary>
internal sealed class DebugOverlay
{
    private bool shown;

    public void Draw(World world, int drawCalls)
    {
        if (world.Input().GetKeyDown(Key.F3))
        {
            shown = !shown;
        }
        if (!shown)
        {
            return;
        }
        var text = $"{Raylib.GetFPS()} fps  {world.Time.deltaTime * 1000:F1} ms  {drawCalls} draws";
        Raylib.DrawRectangle(8, 8, 330, 30, new Color(0, 0, 0, 170));
        Raylib.DrawText(text, 16, 14, 20, Color.White);
    }
}
