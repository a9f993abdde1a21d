/*
 * Fills a polygon by measuring, for each pixel near it, how far the pixel's centre lies from the
 * closest edge. Polygon turns that distance into coverage, and Over blends the colour in by that
 * share.
 */
using System.Numerics;
using Grillhouse.Platform.Rendering;

namespace Grillhouse.Game.Art;

/// <summary>Filled polygons with smooth edges, for icons whose outlines are not circles or rounded boxes.</summary>
internal static class PictureShapes
{
    /// <summary>Lays the colour over the inside of the polygon (points in pixels, either winding), its edges antialiased.</summary>
    public static void Polygon(Picture picture, ReadOnlySpan<Vector2> points, Rgba color)
    {
        // Needs at least one point, as an empty span throws here.
        var min = points[0];
        var max = points[0];
        foreach (var point in points)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        // One spare pixel leaves room for the soft edge. A shape wholly off the picture gives an
        // empty range.
        var x0 = Math.Max(0, (int)MathF.Floor(min.X) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y) - 1);
        var x1 = Math.Min(picture.Width - 1, (int)MathF.Ceiling(max.X) + 1);
        var y1 = Math.Min(picture.Height - 1, (int)MathF.Ceiling(max.Y) + 1);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var centre = new Vector2(x + 0.5f, y + 0.5f);
                // A centre on the edge gets 0.5, one 0.25 outside gets 0.25, and half a pixel
                // either way reaches 0 or 1.
                var coverage = Math.Clamp(0.5f - SignedDistance(points, centre), 0f, 1f);
                if (coverage > 0)
                {
                    Over(picture, x, y, color.WithAlpha(color.a * coverage));
                }
            }
        }
        picture.MarkChanged();
    }

    /// <summary>Distance to the nearest edge, negative inside (even-odd rule).</summary>
    private static float SignedDistance(ReadOnlySpan<Vector2> points, Vector2 p)
    {
        var nearest = float.MaxValue;
        var inside = false;
        // Starts with the edge from the last point to the first, which closes the shape.
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var b = points[i];
            var edge = b - a;
            // The lower bound keeps a repeated point from dividing by zero.
            var t = Math.Clamp(Vector2.Dot(p - a, edge) / Math.Max(edge.LengthSquared(), 1e-6f), 0f, 1f);
            nearest = Math.Min(nearest, Vector2.Distance(p, a + edge * t));
            // Counts edges crossed to the right of p. The first test also rules out level edges,
            // whose divisor would be zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * edge.X)
            {
                inside = !inside;
            }
        }
        return inside ? -nearest : nearest;
    }

    private static void Over(Picture picture, int x, int y, Rgba top)
    {
        var below = picture.GetPixel(x, y);
        var alpha = top.a + below.a * (1 - top.a);
        if (alpha <= 0)
        {
            return;
        }
        // Colours are not premultiplied, so the weighted sum is divided by the new alpha.
        var keep = below.a * (1 - top.a);
        picture.SetPixel(x, y, new Rgba(
            (top.r * top.a + below.r * keep) / alpha,
            (top.g * top.a + below.g * keep) / alpha,
            (top.b * top.a + below.b * keep) / alpha,
            alpha));
    }
}
