using System.Runtime.InteropServices;
using Grillhouse.Platform.Rendering;

namespace Grillhouse.Desktop.Tests.EndToEnd;

/// <summary>
/// Reads pixels off the X screen through libX11 (which every X client of the game loads anyway), so a test sees
/// what the player sees without a screenshot tool. It reads the root window only, at points inside the screen,
/// which cannot raise an X error whatever the game's window does meanwhile.
/// </summary>
internal sealed partial class XScreen : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const int ZPixmap = 2;

    private readonly nint display;
    private readonly nuint root;

    private XScreen(nint display)
    {
        this.display = display;
        var screen = XDefaultScreen(display);
        root = XRootWindow(display, screen);
        Width = XDisplayWidth(display, screen);
        Height = XDisplayHeight(display, screen);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The display named by DISPLAY, or null when it cannot be opened.</summary>
    public static XScreen? Open()
    {
        var display = XOpenDisplay(0);
        return display == 0 ? null : new XScreen(display);
    }

    /// <summary>The colour of one pixel of the screen, alpha 1.</summary>
    public Rgba ColourAt(int x, int y)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) lies outside the {Width}×{Height} screen.");
        }
        var image = XGetImage(display, root, x, y, 1, 1, nuint.MaxValue, ZPixmap);
        if (image == 0)
        {
            throw new InvalidOperationException($"The X server gave no image of ({x}, {y}).");
        }
        try
        {
            var head = Marshal.PtrToStructure<XImageHead>(image);
            var pixel = XGetPixel(image, 0, 0);
            return new(Channel(pixel, head.redMask), Channel(pixel, head.greenMask), Channel(pixel, head.blueMask));
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    /// <summary>The colours of a rectangle of the screen, row by row, in one request to the X server.</summary>
    public Rgba[,] ColoursIn(int x, int y, int width, int height)
    {
        if (x < 0 || y < 0 || width <= 0 || height <= 0 || x + width > Width || y + height > Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"{width}×{height} at ({x}, {y}) lies outside the {Width}×{Height} screen.");
        }
        var image = XGetImage(display, root, x, y, (uint)width, (uint)height, nuint.MaxValue, ZPixmap);
        if (image == 0)
        {
            throw new InvalidOperationException($"The X server gave no image of {width}×{height} at ({x}, {y}).");
        }
        try
        {
            var head = Marshal.PtrToStructure<XImageHead>(image);
            var colours = new Rgba[height, width];
            for (var row = 0; row < height; row++)
            {
                for (var column = 0; column < width; column++)
                {
                    var pixel = XGetPixel(image, column, row);
                    colours[row, column] = new(Channel(pixel, head.redMask), Channel(pixel, head.greenMask), Channel(pixel, head.blueMask));
                }
            }
            return colours;
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    /// <summary>A channel as 0..1 from the bits its mask selects, whatever their number and place.</summary>
    private static float Channel(nuint pixel, nuint mask)
    {
        if (mask == 0)
        {
            throw new InvalidOperationException("The screen has no true-colour visual; run it with a depth of 24.");
        }
        var shift = System.Numerics.BitOperations.TrailingZeroCount(mask);
        return (float)((pixel & mask) >> shift) / (float)(mask >> shift);
    }

    public void Dispose() => XCloseDisplay(display);

    /// <summary>The leading fields of Xlib's XImage, up to the colour masks.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XImageHead
    {
        public int width, height, xoffset, format;
        public nint data;
        public int byteOrder, bitmapUnit, bitmapBitOrder, bitmapPad, depth, bytesPerLine, bitsPerPixel;
        public nuint redMask, greenMask, blueMask;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    private static partial nuint XRootWindow(nint display, int screen);

    [LibraryImport(X11)]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport(X11)]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport(X11)]
    private static partial nint XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, nuint planeMask, int format);

    [LibraryImport(X11)]
    private static partial nuint XGetPixel(nint image, int x, int y);

    [LibraryImport(X11)]
    private static partial int XDestroyImage(nint image);
}
