/*
 * Decodes a whole PNG in the constructor into a managed array and frees the library's memory
 * before returning, so tests can query the pixels freely and have nothing to dispose.
 */
using Raylib_cs;

namespace Grillhouse.Desktop.Tests.Host;

/// <summary>The pixels of a PNG the game wrote, read back through the drawing library's decoder.</summary>
internal sealed class ScreenshotPixels
{
    private readonly Color[] pixels;

    public ScreenshotPixels(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            Width = image.Width;
            Height = image.Height;
            pixels = new Color[Width * Height];
            unsafe
            {
                var colours = Raylib.LoadImageColors(image);
                // The span looks straight into the library's memory, so the copy has to be done
                // before the colours are unloaded.
                new ReadOnlySpan<Color>(colours, pixels.Length).CopyTo(pixels);
                Raylib.UnloadImageColors(colours);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Pixels lie row after row: in a picture 1024 wide, (3, 2) is index 2051. Keep x below Width,
    /// or the index lands in a later row.
    /// </summary>
    public Color At(int x, int y) => pixels[y * Width + x];

    /// <summary>How many pixels of a box differ clearly from the given colour.</summary>
    public int CountUnlike(int x, int y, int width, int height, Color colour)
    {
        var count = 0;
        for (var row = y; row < y + height; row++)
        {
            for (var column = x; column < x + width; column++)
            {
                var p = At(column, row);
                // Sums the three channel differences and ignores alpha; 30 off in each channel
                // makes 90, which still counts as alike.
                if (Math.Abs(p.R - colour.R) + Math.Abs(p.G - colour.G) + Math.Abs(p.B - colour.B) > 90)
                {
                    count++;
                }
            }
        }
        return count;
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        foreach (var p in pixels)
        {
            seen.Add(p.R << 16 | p.G << 8 | p.B);
        }
        return seen.Count;
    }
}
