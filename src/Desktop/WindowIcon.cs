using System.Runtime.InteropServices;
using Grillhouse.Game.Art;
using Raylib_cs;

namespace Grillhouse.Desktop;

/// <summary>Gives the window the game's icon in a few sizes, for the window manager to pick from.</summary>
internal static class WindowIcon
{
    private static readonly int[] Sizes = [16, 32, 48, 64, 128];

    /// <summary>A macOS window has no icon of its own: the Dock shows the app bundle's.</summary>
    public static unsafe void Set()
    {
        if (OperatingSystem.IsMacOS())
        {
            return;
        }
        var pictures = Sizes.Select(GameIcon.Draw).ToArray();
        var handles = pictures.Select(picture => GCHandle.Alloc(picture.Pixels, GCHandleType.Pinned)).ToArray();
        try
        {
            var images = stackalloc Image[pictures.Length];
            for (var i = 0; i < pictures.Length; i++)
            {
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(),
                    Width = pictures[i].Width,
                    Height = pictures[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            // The library copies the pixels before it returns.
            Raylib.SetWindowIcons(images, pictures.Length);
        }
        finally
        {
            foreach (var handle in handles)
            {
                handle.Free();
            }
        }
    }
}
