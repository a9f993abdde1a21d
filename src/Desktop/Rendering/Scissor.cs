using Grillhouse.Platform.Ui;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>The clip rectangle in force, changed only when it differs, since each change flushes the batch.</summary>
internal sealed class Scissor(UiBatch batch)
{
    private Rect? current;

    public void Set(Rect? area)
    {
        if (area == current)
        {
            return;
        }
        if (current is not null)
        {
            Raylib.EndScissorMode();
        }
        current = area;
        batch.Flushed();
        if (area is { } r)
        {
            var left = (int)MathF.Floor(r.x);
            var top = (int)MathF.Floor(r.y);
            Raylib.BeginScissorMode(left, top, (int)MathF.Ceiling(r.xMax) - left, (int)MathF.Ceiling(r.yMax) - top);
        }
    }
}
