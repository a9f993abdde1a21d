using Grillhouse.Platform.Device;
using Raylib_cs;

namespace Grillhouse.Desktop;

/// <summary>The desktop's clipboard through the window; only usable while the window is open.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public string Text
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }
}
