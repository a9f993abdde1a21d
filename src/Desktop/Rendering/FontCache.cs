using System.Numerics;
using Grillhouse.Platform.Ui;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// The system font loaded at a few sizes; text is drawn from the nearest size at or above the one asked for, so it
/// is scaled down a little rather than blown up. Each size holds Latin-1 and a few typographic marks, so that
/// Portuguese accents draw. Without a system font the library's own font is used.
/// </summary>
public sealed class FontCache : IDisposable
{
    private static readonly int[] Sizes = [14, 20, 28, 40, 56, 80, 112, 160];
    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly Dictionary<(int size, bool bold), Font> loaded = [];
    private readonly Dictionary<uint, Rect?> whites = [];
    private readonly Lazy<string?> regularFile = new(() => FontLocator.Find(bold: false));
    private readonly Lazy<string?> boldFile = new(() => FontLocator.Find(bold: true));

    /// <summary>Whether a system font was found; false means the library's own font, without most accents.</summary>
    public bool HasSystemFont => regularFile.Value is not null;

    public Font Get(float pixelSize, bool bold)
    {
        var file = bold ? boldFile.Value ?? regularFile.Value : regularFile.Value;
        if (file is null)
        {
            return Raylib.GetFontDefault();
        }
        var size = Bucket(pixelSize);
        var key = (size, bold && boldFile.Value is not null);
        if (!loaded.TryGetValue(key, out var font))
        {
            font = Raylib.LoadFontEx(file, size, Codepoints, Codepoints.Length);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            loaded[key] = font;
        }
        return font;
    }

    /// <summary>
    /// A white texel of the font's atlas in fractions of it, for drawing flat shapes from the same texture as the
    /// glyphs; the library leaves a white square in the bottom-right corner of the atlases it builds, and this looks
    /// for it once per atlas. Null when the atlas has none.
    /// </summary>
    internal Rect? White(Font font)
    {
        var texture = font.Texture;
        if (whites.TryGetValue(texture.Id, out var found))
        {
            return found;
        }
        var image = Raylib.LoadImageFromTexture(texture);
        var white = true;
        for (var y = texture.Height - 3; y < texture.Height; y++)
        {
            for (var x = texture.Width - 3; x < texture.Width; x++)
            {
                var colour = Raylib.GetImageColor(image, x, y);
                white &= colour.R == 255 && colour.G == 255 && colour.B == 255 && colour.A == 255;
            }
        }
        Raylib.UnloadImage(image);
        // The middle of the square, so that filtering blends only white.
        found = white ? new Rect((texture.Width - 2f) / texture.Width, (texture.Height - 2f) / texture.Height, 1f / texture.Width, 1f / texture.Height) : null;
        whites[texture.Id] = found;
        return found;
    }

    /// <summary>Gap between letters: the library's own font needs one, an outline font carries its own.</summary>
    public float Spacing(float pixelSize) => HasSystemFont ? 0 : pixelSize / 10;

    public Vector2 Measure(string text, float pixelSize, bool bold) =>
        Raylib.MeasureTextEx(Get(pixelSize, bold), text, pixelSize, Spacing(pixelSize));

    private static int Bucket(float pixelSize)
    {
        foreach (var size in Sizes)
        {
            if (size >= pixelSize)
            {
                return size;
            }
        }
        return Sizes[^1];
    }

    private static int[] BuildCodepoints()
    {
        var points = new List<int>();
        for (var c = 32; c <= 255; c++)
        {
            if (c is < 127 or > 159)
            {
                points.Add(c);
            }
        }
        points.AddRange("…–—‘’“”•€".Select(static c => (int)c));
        return [.. points];
    }

    public void Dispose()
    {
        var builtIn = Raylib.GetFontDefault().Texture.Id;
        foreach (var font in loaded.Values)
        {
            // A file the library could not read gives back its own font, which is not ours to unload.
            if (font.Texture.Id != builtIn)
            {
                Raylib.UnloadFont(font);
            }
        }
        loaded.Clear();
        whites.Clear();
    }
}
