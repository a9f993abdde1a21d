using System.Globalization;

namespace Grillhouse.Desktop.Options;

/// <summary>A window size in pixels, within what the UI (designed at 1280x720) can still be scaled to.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Smallest = new(320, 180);
    public static readonly WindowSize Largest = new(7680, 4320);

    /// <summary>Reads "WIDTHxHEIGHT" (such as 1280x720), refusing sizes outside Smallest..Largest.</summary>
    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || width < Smallest.Width || width > Largest.Width
            || height < Smallest.Height || height > Largest.Height)
        {
            return false;
        }

        size = new WindowSize(width, height);
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";
}
