using System.Numerics;
using Grillhouse.Platform.Rendering;

namespace Grillhouse.Game.Art;

/// <summary>
/// The game's own icon: a burger on a ketchup-red tile, drawn at the size asked for rather than scaled. The
/// window, the desktop entry and the app bundles use it.
/// </summary>
public static class GameIcon
{
    internal static readonly Rgba Tile = Palette.Ketchup;
    internal static readonly Rgba TileEdge = Rgba.Lerp(Palette.Ketchup, Palette.Ink, 0.35f);

    /// <summary>
    /// Below this the layers' edges are put on whole pixels, so that each layer keeps a row of its own colour
    /// instead of blending into the next, and the seeds and the bun's light are left out as they would only blur it.
    /// </summary>
    private const int Detailed = 32;

    public static Picture Draw(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        var picture = new Picture(size, size) { Name = "icon" };
        var scale = new Scale(size, size < Detailed);
        var crust = SandwichMaterials.ColourOf(Ingredient.BunCrust);

        PictureDrawing.RoundedRect(picture, scale[0.02f], scale[0.02f], scale[0.96f], scale[0.96f], 0.2f * size, TileEdge);
        PictureDrawing.RoundedRect(picture, scale[0.02f], scale[0.02f], scale[0.96f], scale[0.92f], 0.2f * size, Tile);

        // An ink rim round the burger, at least a pixel wide, so it stands off the tile.
        Layers(picture, scale, Math.Max(0.028f * size, 1f), Palette.Ink);
        Layers(picture, scale, 0, null);
        if (size >= Detailed)
        {
            foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0.36f, 0.3f), (0.5f, 0.25f), (0.64f, 0.3f), (0.43f, 0.39f), (0.58f, 0.38f)])
            {
                PictureDrawing.RoundedRect(picture, (x - 0.025f) * size, (y - 0.013f) * size, 0.05f * size, 0.026f * size, 0.013f * size, SandwichMaterials.ColourOf(Ingredient.Sesame));
            }
            // Light on the crown's top.
            PictureDrawing.Polygon(picture, Crown(scale, 0.06f), Rgba.Lerp(crust, Palette.Cream, 0.35f).WithAlpha(0.4f));
        }
        return picture;
    }

    /// <summary>The burger's layers, bottom up, each grown by <paramref name="grow"/> pixels, in its own colour or all in <paramref name="only"/>.</summary>
    private static void Layers(Picture picture, Scale scale, float grow, Rgba? only)
    {
        Rgba Of(Ingredient ingredient) => only ?? SandwichMaterials.ColourOf(ingredient);
        void Slab(float x0, float y0, float x1, float y1, float radius, Ingredient ingredient) =>
            PictureDrawing.RoundedRect(picture, scale[x0] - grow, scale[y0] - grow, scale[x1] - scale[x0] + 2 * grow, scale[y1] - scale[y0] + 2 * grow,
                radius * scale.Size + grow, Of(ingredient));

        Slab(0.16f, 0.7f, 0.84f, 0.82f, 0.05f, Ingredient.BunCrust);
        Slab(0.12f, 0.56f, 0.88f, 0.69f, 0.06f, Ingredient.Patty);
        PictureDrawing.Polygon(picture, Grown(Drips(scale), grow), Of(Ingredient.Cheese));
        Slab(0.1f, 0.47f, 0.9f, 0.545f, 0.035f, Ingredient.Lettuce);
        PictureDrawing.Polygon(picture, Grown(Crown(scale), grow), Of(Ingredient.BunCrust));
    }

    /// <summary>The top bun: a dome on a flat base, inset by <paramref name="inset"/> of the size for its light.</summary>
    private static Vector2[] Crown(Scale scale, float inset = 0)
    {
        const int steps = 24;
        var points = new Vector2[steps + 1];
        var halfWidth = (0.37f - inset) * scale.Size;
        var height = (0.3f - inset) * scale.Size;
        var baseY = scale[0.48f - inset * 2.2f];
        for (var i = 0; i <= steps; i++)
        {
            var angle = MathF.PI * i / steps;
            points[i] = new Vector2(scale.Size * 0.5f - MathF.Cos(angle) * halfWidth, baseY - MathF.Sin(angle) * height);
        }
        return points;
    }

    /// <summary>A cheese slice under the lettuce with two drips over the patty.</summary>
    private static Vector2[] Drips(Scale scale)
    {
        (float x, float y)[] points = [(0.14f, 0.52f), (0.86f, 0.52f), (0.86f, 0.58f), (0.72f, 0.58f), (0.66f, 0.65f), (0.6f, 0.58f), (0.4f, 0.58f), (0.32f, 0.66f), (0.25f, 0.58f), (0.14f, 0.58f)];
        return [.. points.Select(p => new Vector2(scale[p.x], scale[p.y]))];
    }

    /// <summary>The polygon pushed out from its centre by about <paramref name="grow"/> pixels: enough for a rim round these rounded shapes.</summary>
    private static Vector2[] Grown(Vector2[] points, float grow)
    {
        if (grow <= 0)
        {
            return points;
        }
        var centre = points.Aggregate(Vector2.Zero, (sum, p) => sum + p) / points.Length;
        return [.. points.Select(p => p + Vector2.Normalize(p - centre + new Vector2(1e-4f)) * grow)];
    }

    /// <summary>Fractions of the icon's side in pixels, on whole pixels when <see cref="Snap"/> is set.</summary>
    private readonly record struct Scale(int Size, bool Snap)
    {
        public float this[float fraction] => Snap ? MathF.Round(fraction * Size) : fraction * Size;
    }
}
