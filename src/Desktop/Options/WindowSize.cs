using System.Globalization;

namespace Grillhouse.Desktop.Options;

/// <summary>A window size in pixels. The UI, designed at 1280x720, scales down with the window: below Smallest no label can be read.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Smallest = new(800, 450);
    public static readonly WindowSize Largest = new(7680, 4320);

    /// <summary>Reads "WIDTHxHEIGHT" (such as 1280x720), from 1x1 up to Largest; a size below Smallest is read as given.</summary>
    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || width < 1 || width > Largest.Width
            || height < 1 || height > Largest.Height)
        {
            return false;
        }

        size = new WindowSize(width, height);
        return true;
    }

    /// <summary>This size with each side raised to at least Smallest's.</summary>
    public WindowSize AtLeastSmallest() => new(Math.Max(Width, Smallest.Width), Math.Max(Height, Smallest.Height));

    public override string ToString() => $"{Width}x{Height}";
}
