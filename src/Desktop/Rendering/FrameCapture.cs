using Grillhouse.Platform.Device;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>The --screenshot picture: what has been drawn of the current frame, written as a PNG.</summary>
internal static class FrameCapture
{
    /// <summary>Call between BeginDrawing and EndDrawing; false, and logged, when the file could not be written.</summary>
    public static bool TryWrite(string path, ILog log)
    {
        // Whatever is still batched must reach the frame before it is read back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, path))
            {
                return true;
            }
            log.Error($"Could not write the screenshot to {path}.");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
