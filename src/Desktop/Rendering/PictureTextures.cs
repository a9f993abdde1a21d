using Grillhouse.Platform.Rendering;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// Pictures on the graphics card: uploaded the first time they are drawn and again whenever their version changes
/// (a picture redrawn in place keeps its texture when its size stays the same).
/// </summary>
internal sealed class PictureTextures : IDisposable
{
    private readonly Dictionary<Picture, (Texture2D texture, int version)> uploaded = [];

    public Texture2D For(Picture picture)
    {
        if (uploaded.TryGetValue(picture, out var entry))
        {
            if (entry.version != picture.Version)
            {
                Raylib.UpdateTexture(entry.texture, picture.Pixels);
                uploaded[picture] = (entry.texture, picture.Version);
            }
            return entry.texture;
        }
        var texture = Upload(picture);
        uploaded[picture] = (texture, picture.Version);
        return texture;
    }

    private static unsafe Texture2D Upload(Picture picture)
    {
        fixed (byte* pixels = picture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    public void Dispose()
    {
        foreach (var (texture, _) in uploaded.Values)
        {
            Raylib.UnloadTexture(texture);
        }
        uploaded.Clear();
    }
}
