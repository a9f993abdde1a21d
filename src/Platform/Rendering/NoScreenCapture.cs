namespace Grillhouse.Platform.Rendering;

/// <summary>The capture of a world without a window: there is no drawn frame, so asking for one is a fault.</summary>
public sealed class NoScreenCapture : IScreenCapture
{
    public byte[] CapturePng() => throw new InvalidOperationException("This world has no window, so there is no drawn frame to capture.");
}
