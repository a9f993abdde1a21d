namespace Grillhouse.Platform.Device;

/// <summary>A clipboard of the process's own, for tests and for a game without a window.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
