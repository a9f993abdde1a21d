namespace Grillhouse.Platform.Device;

/// <summary>The desktop's clipboard, as text.</summary>
public interface IClipboard
{
    /// <summary>What the clipboard holds as text; the empty text when it holds none.</summary>
    string Text { get; set; }
}
