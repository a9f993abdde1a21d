using Grillhouse.Platform.Rendering;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// The game's capture of the drawn frame. It reads the frame still being drawn, so the window presents the frame
/// only after the world's end-of-frame waits, which is when the game asks.
/// </summary>
internal sealed class RaylibScreenCapture : IScreenCapture
{
    public unsafe byte[] CapturePng()
    {
        // Whatever is still batched must reach the frame before it is read back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var size = 0;
            fixed (byte* type = ".png\0"u8)
            {
                var data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
                if (data is null)
                {
                    throw new InvalidOperationException("The drawn frame could not be encoded as PNG.");
                }
                try
                {
                    return new ReadOnlySpan<byte>(data, size).ToArray();
                }
                finally
                {
                    Raylib.MemFree(data);
                }
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
