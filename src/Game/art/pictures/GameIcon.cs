using System.Numerics;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Rendering;

namespace Grillhouse.Game.Art;

/// <summary>
/// The game's own icon: a burger on a ketchup-red tile, drawn at the size asked for rather than scaled, so each
/// layer keeps a pixel row of its own colour down to 16 px. The window, the desktop entry and the bundles use it.
/// </summary>
public static class GameIcon
{
    /// <summary>Below this the sesame seeds would only blur the bun.</summary>
    private const int SeedsFrom = 32;

    public static Picture Draw(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        var picture = new Picture(size, size) { Name = "icon" };
        var u = (float)size;
        // An ink rim a little wider than a pixel at the smallest sizes, so the burger stands off the tile.
        var rim = Math.Max(0.028f * u, 0.9f);
        var crust = SandwichMaterials.ColourOf(Ingredient.BunCrust);

        PictureDrawing.RoundedRect(picture, 0.02f * u, 0.02f * u, 0.96f * u, 0.96f * u, 0.2f * u, Rgba.Lerp(Palette.Ketchup, Palette.Ink, 0.35f));
        PictureDrawing.RoundedRect(picture, 0.02f * u, 0.02f * u, 0.96f * u, 0.92f * u, 0.2f * u, Palette.Ketchup);

        var crown = Crown(u);
        Layers(picture, u, crown, rim, Palette.Ink);
        Layers(picture, u, crown, 0, null);
        if (size >= SeedsFrom)
        {
            foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0.36f, 0.3f), (0.5f, 0.25f), (0.64f, 0.3f), (0.43f, 0.39f), (0.58f, 0.38f)])
            {
                PictureDrawing.RoundedRect(picture, (x - 0.025f) * u, (y - 0.013f) * u, 0.05f * u, 0.026f * u, 0.013f * u, SandwichMaterials.ColourOf(Ingredient.Sesame));
            }
        }
        // Light on the crown's upper left.
        PictureDrawing.Polygon(picture, Crown(u, 0.06f), Rgba.Lerp(crust, Palette.Cream, 0.35f).WithAlpha(0.55f));
        return picture;
    }

    /// <summary>The burger's layers top to bottom, each grown by <paramref name="grow"/> pixels and in its own colour, or all in <paramref name="only"/>.</summary>
    private static void Layers(Picture picture, float u, Vector2[] crown, float grow, Rgba? only)
    {
        Rgba Of(Ingredient ingredient) => only ?? SandwichMaterials.ColourOf(ingredient);
        void Slab(float x0, float y0, float x1, float y1, float radius, Ingredient ingredient) =>
            PictureDrawing.RoundedRect(picture, x0 * u - grow, y0 * u - grow, (x1 - x0) * u + 2 * grow, (y1 - y0) * u + 2 * grow, radius * u + grow, Of(ingredient));

        Slab(0.16f, 0.7f, 0.84f, 0.82f, 0.05f, Ingredient.BunCrust);
        Slab(0.12f, 0.56f, 0.88f, 0.69f, 0.06f, Ingredient.Patty);
        PictureDrawing.Polygon(picture, Drips(u, grow), Of(Ingredient.Cheese));
        Slab(0.1f, 0.47f, 0.9f, 0.545f, 0.035f, Ingredient.Lettuce);
        PictureDrawing.Polygon(picture, Grown(crown, grow), Of(Ingredient.BunCrust));
    }

    /// <summary>The top bun: a dome over a flat base, inset by <paramref name="inset"/> of the size for its highlight.</summary>
    private static Vector2[] Crown(float u, float inset = 0)
    {
        const int steps = 24;
        var points = new Vector2[steps + 1];
        var halfWidth = 0.37f - inset;
        var height = 0.3f - inset;
        for (var i = 0; i <= steps; i++)
        {
            var angle = MathF.PI * i / steps;
            points[i] = new Vector2(0.5f - MathF.Cos(angle) * halfWidth, 0.48f - inset * 2.2f - MathF.Sin(angle) * height) * u;
        }
        return points;
    }

    /// <summary>A cheese slice under the lettuce with three drips over the patty.</summary>
    private static Vector2[] Drips(float u, float grow)
    {
        Vector2[] points = [new(0.14f, 0.52f), new(0.86f, 0.52f), new(0.86f, 0.58f), new(0.72f, 0.58f), new(0.66f, 0.65f), new(0.6f, 0.58f), new(0.4f, 0.58f), new(0.32f, 0.66f), new(0.25f, 0.58f), new(0.14f, 0.58f)];
        return Grown([.. points.Select(p => p * u)], grow);
    }

    /// <summary>The polygon pushed out from its centre by about <paramref name="grow"/> pixels: enough for a rim round these convex-ish shapes.</summary>
    private static Vector2[] Grown(Vector2[] points, float grow)
    {
        if (grow <= 0)
        {
            return points;
        }
        var centre = points.Aggregate(Vector2.Zero, (sum, p) => sum + p) / points.Length;
        return [.. points.Select(p => p + Vector2.Normalize(p - centre + new Vector2(1e-4f)) * grow)];
    }
}
