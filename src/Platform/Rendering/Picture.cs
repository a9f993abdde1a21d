namespace Grillhouse.Platform.Rendering;

/// <summary>
/// A picture made at run time: straight-alpha RGBA pixels, row by row from the top left. Drawing on it bumps
/// <see cref="Version"/> so that a renderer knows to upload it again.
/// </summary>
public sealed class Picture
{
    public Picture(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A picture needs a positive size, not {width}x{height}.");
        }
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public int Version { get; private set; }
    public string Name { get; init; } = "";

    public void MarkChanged() => Version++;

    public Rgba GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Rgba.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Rgba colour)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }
        var i = (y * Width + x) * 4;
        Pixels[i] = ToByte(colour.r);
        Pixels[i + 1] = ToByte(colour.g);
        Pixels[i + 2] = ToByte(colour.b);
        Pixels[i + 3] = ToByte(colour.a);
        Version++;
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
