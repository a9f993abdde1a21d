namespace Grillhouse.Platform.Rendering;

/// <summary>Reads back the frame the window has drawn, the way a photo tool saves what is on screen.</summary>
public interface IScreenCapture
{
    /// <summary>
    /// The whole drawn frame, the screen's width by height in colour with alpha, as the bytes of a PNG file. Call it
    /// at the end of the frame (after a wait for the end of the frame), when everything of the frame has been drawn.
    /// </summary>
    byte[] CapturePng();
}
