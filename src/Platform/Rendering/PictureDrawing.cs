/*
 * Paints shapes and gradients straight into a picture's pixel bytes; the picture holds all the
 * state. The fills and gradients overwrite through Set or the raw array, while Rect blends whole
 * pixels. RoundedRect, Circle, Line and Polygon each hand Shape a bounding box and a signed
 * distance function; Shape turns distance into coverage and passes it to Blend, which composites
 * with Over and stores with Set. Set leaves the version alone, so each path ends in one
 * MarkChanged call instead of one per pixel.
 */
using System.Numerics;

namespace Grillhouse.Platform.Rendering;

/// <summary>
/// Drawing on pictures in code, for the game's own art. Shapes are laid over what is there (straight alpha,
/// source over) with smooth edges; coordinates are pixels from the top left, a pixel's centre at +0.5.
/// Each operation marks the picture changed once.
/// </summary>
public static class PictureDrawing
{
    /// <summary>Sets every pixel to the colour, see-through ones included.</summary>
    public static void Fill(Picture picture, Rgba color)
    {
        var bytes = ToBytes(color);
        var pixels = picture.Pixels;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = bytes.r;
            pixels[i + 1] = bytes.g;
            pixels[i + 2] = bytes.b;
            pixels[i + 3] = bytes.a;
        }
        picture.MarkChanged();
    }

    /// <summary>Sets every pixel to the colour between top and bottom for its row.</summary>
    public static void GradientFill(Picture picture, Rgba top, Rgba bottom)
    {
        for (var y = 0; y < picture.Height; y++)
        {
            // A one-row picture would give 0/0 here, so it takes the top colour. With five rows
            // the steps are 0, 0.25, 0.5, 0.75 and 1.
            var bytes = ToBytes(Rgba.Lerp(top, bottom, picture.Height == 1 ? 0 : y / (picture.Height - 1f)));
            for (var x = 0; x < picture.Width; x++)
            {
                Set(picture, x, y, bytes);
            }
        }
        picture.MarkChanged();
    }

    /// <summary>Sets every pixel to the colour between the centre's and the edge's by its distance from the centre, the edge at the nearest side.</summary>
    public static void RadialGradient(Picture picture, Rgba centre, Rgba edge)
    {
        var middle = new Vector2(picture.Width, picture.Height) * 0.5f;
        var reach = Math.Min(middle.X, middle.Y);
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), middle);
                // Lerp clamps its step to 1, so corners farther out than the nearest side get the
                // plain edge colour.
                Set(picture, x, y, ToBytes(Rgba.Lerp(centre, edge, distance / reach)));
            }
        }
        picture.MarkChanged();
    }

    /// <summary>
    /// Edges are whole pixels, so nothing is smoothed. The part outside the picture is clipped, and
    /// a zero or negative size paints nothing.
    /// </summary>
    public static void Rect(Picture picture, int x, int y, int width, int height, Rgba color)
    {
        var x1 = Math.Min(picture.Width, x + width);
        var y1 = Math.Min(picture.Height, y + height);
        for (var py = Math.Max(0, y); py < y1; py++)
        {
            for (var px = Math.Max(0, x); px < x1; px++)
            {
                Blend(picture, px, py, color, 1f);
            }
        }
        picture.MarkChanged();
    }

    public static void RoundedRect(Picture picture, float x, float y, float width, float height, float radius, Rgba color)
    {
        var half = new Vector2(width, height) * 0.5f;
        var centre = new Vector2(x, y) + half;
        // A radius above half the shorter side is cut to it, giving fully round ends. Width and
        // height must not be negative, or the clamp throws.
        radius = Math.Clamp(radius, 0f, Math.Min(half.X, half.Y));
        Shape(picture, x, y, x + width, y + height, color, point =>
        {
            // Folds the point into one quadrant and measures from the inner corner where the
            // rounding starts. For a 20x10 box with radius 3, the centre gives q = (-7, -2), so
            // the distance is 0 - 2 - 3 = -5, the depth below the nearest side.
            var q = Vector2.Abs(point - centre) - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0f) - radius;
        });
    }

    public static void Circle(Picture picture, float centreX, float centreY, float radius, Rgba color)
    {
        var centre = new Vector2(centreX, centreY);
        Shape(picture, centreX - radius, centreY - radius, centreX + radius, centreY + radius, color,
            point => Vector2.Distance(point, centre) - radius);
    }

    /// <summary>A straight stroke with round ends.</summary>
    public static void Line(Picture picture, float x0, float y0, float x1, float y1, float thickness, Rgba color)
    {
        var start = new Vector2(x0, y0);
        var along = new Vector2(x1, y1) - start;
        // The floor keeps a zero-length line from dividing by zero; t is then 0 and the stroke
        // becomes a dot as wide as its thickness.
        var lengthSquared = Math.Max(along.LengthSquared(), 1e-6f);
        var half = thickness * 0.5f;
        Shape(picture, Math.Min(x0, x1) - half, Math.Min(y0, y1) - half, Math.Max(x0, x1) + half, Math.Max(y0, y1) + half, color, point =>
        {
            var t = Math.Clamp(Vector2.Dot(point - start, along) / lengthSquared, 0f, 1f);
            return Vector2.Distance(point, start + along * t) - half;
        });
    }

    /// <summary>Rings what is drawn (pixels at least half opaque) with a border of the given width, laid behind it.</summary>
    public static void Outline(Picture picture, Rgba color, int thickness)
    {
        var width = picture.Width;
        var height = picture.Height;
        // Solidity is recorded before anything is written; otherwise fresh border pixels would
        // count as drawn and the border would grow as the scan went on.
        var solid = new bool[width * height];
        for (var i = 0; i < solid.Length; i++)
        {
            solid[i] = picture.Pixels[i * 4 + 3] >= 128;
        }
        var reach = thickness + 1f;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (solid[y * width + x])
                {
                    continue;
                }
                var nearest = NearestSolid(solid, width, height, x, y, thickness);
                // With thickness 2, a pixel 2 away gets full coverage, one at (2, 1) about 0.76
                // and one at (2, 2) about 0.17. Pixels with nothing solid in reach get 0.
                var coverage = Math.Clamp(reach - nearest, 0f, 1f);
                if (coverage > 0)
                {
                    var above = picture.GetPixel(x, y);
                    // The existing pixel goes on top, so the faint smoothed edge of a shape keeps
                    // its colour and the border only shows through it.
                    Set(picture, x, y, ToBytes(Over(above, color.WithAlpha(color.a * coverage))));
                }
            }
        }
        picture.MarkChanged();
    }

    /// <summary>
    /// Searches a square of thickness pixels each way and returns float.MaxValue when it finds
    /// none. Anything outside the square is at least thickness + 1 away, where coverage is 0
    /// anyway.
    /// </summary>
    private static float NearestSolid(bool[] solid, int width, int height, int x, int y, int thickness)
    {
        var best = float.MaxValue;
        for (var dy = -thickness; dy <= thickness; dy++)
        {
            for (var dx = -thickness; dx <= thickness; dx++)
            {
                int sx = x + dx, sy = y + dy;
                if ((uint)sx < (uint)width && (uint)sy < (uint)height && solid[sy * width + sx])
                {
                    best = Math.Min(best, MathF.Sqrt(dx * dx + dy * dy));
                }
            }
        }
        return best;
    }

    /// <summary>Lays the colour over the inside of a polygon (points in pixels, either winding), its edges smoothed.</summary>
    public static void Polygon(Picture picture, Vector2[] points, Rgba color)
    {
        if (points.Length < 3)
        {
            throw new ArgumentException($"A polygon needs at least 3 points, not {points.Length}.", nameof(points));
        }
        var min = points[0];
        var max = points[0];
        foreach (var point in points)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        Shape(picture, min.X, min.Y, max.X, max.Y, color, p => SignedDistance(points, p));
    }

    /// <summary>Distance to a polygon's nearest edge, negative inside (even-odd rule).</summary>
    private static float SignedDistance(Vector2[] points, Vector2 p)
    {
        var nearest = float.MaxValue;
        var inside = false;
        // j trails i by one, starting at the last point, so the closing edge is included.
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var b = points[i];
            var edge = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, edge) / Math.Max(edge.LengthSquared(), 1e-6f), 0f, 1f);
            nearest = Math.Min(nearest, Vector2.Distance(p, a + edge * t));
            // Flips for each edge crossed by a ray towards +X. The ends must lie on different
            // sides of p.Y, which also rules out dividing by zero on level edges. In a square from
            // (0, 0) to (4, 4), point (1, 2) crosses only the right side, so it is inside at
            // distance -1.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * edge.X)
            {
                inside = !inside;
            }
        }
        return inside ? -nearest : nearest;
    }

    /// <summary>Lays the colour over the pixels in the box as far as the shape covers them; the distance is negative inside.</summary>
    private static void Shape(Picture picture, float minX, float minY, float maxX, float maxY, Rgba color, Func<Vector2, float> distance)
    {
        // The box is widened by a pixel because smoothing reaches half a pixel past the edge, then
        // clipped so that Blend stays within the picture.
        var x0 = Math.Max(0, (int)MathF.Floor(minX) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(minY) - 1);
        var x1 = Math.Min(picture.Width - 1, (int)MathF.Ceiling(maxX) + 1);
        var y1 = Math.Min(picture.Height - 1, (int)MathF.Ceiling(maxY) + 1);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                // Coverage is 1 from half a pixel inside, 0.5 on the edge and 0 from half a pixel
                // outside.
                var coverage = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                if (coverage > 0)
                {
                    Blend(picture, x, y, color, coverage);
                }
            }
        }
        picture.MarkChanged();
    }

    private static void Blend(Picture picture, int x, int y, Rgba color, float coverage)
    {
        var below = picture.GetPixel(x, y);
        Set(picture, x, y, ToBytes(Over(color.WithAlpha(color.a * coverage), below)));
    }

    /// <summary>Straight-alpha "source over": the top colour laid on the bottom one.</summary>
    private static Rgba Over(Rgba top, Rgba bottom)
    {
        var alpha = top.a + bottom.a * (1 - top.a);
        // Two fully transparent colours would otherwise divide by zero below.
        if (alpha <= 0)
        {
            return Rgba.Clear;
        }
        var keep = bottom.a * (1 - top.a);
        // Dividing by the combined alpha returns to straight alpha: red at 0.5 over clear stays
        // full red at alpha 0.5.
        return new Rgba(
            (top.r * top.a + bottom.r * keep) / alpha,
            (top.g * top.a + bottom.g * keep) / alpha,
            (top.b * top.a + bottom.b * keep) / alpha,
            alpha);
    }

    /// <summary>
    /// Does not check bounds: x equal to the width would land on the next row, so callers must clip
    /// first and mark the picture changed afterwards.
    /// </summary>
    private static void Set(Picture picture, int x, int y, (byte r, byte g, byte b, byte a) bytes)
    {
        var i = (y * picture.Width + x) * 4;
        picture.Pixels[i] = bytes.r;
        picture.Pixels[i + 1] = bytes.g;
        picture.Pixels[i + 2] = bytes.b;
        picture.Pixels[i + 3] = bytes.a;
    }

    private static (byte r, byte g, byte b, byte a) ToBytes(Rgba color) =>
        (ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a));

    /// <summary>
    /// Rgba does not limit its channels, so clamping stops 1.2, which scales to 306, from wrapping
    /// round in the byte.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
