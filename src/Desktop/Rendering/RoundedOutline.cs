using System.Numerics;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// The outline of a rounded rectangle as a convex polygon, cut to a clip rectangle, so that a partly filled bar
/// keeps its round ends without a scissor change (each one flushes the batch). Points run counter-clockwise on the screen.
/// </summary>
internal static class RoundedOutline
{
    public const int MaxSegments = 8;

    /// <summary>Four corners of arcs, and one more point for each side of the clip that cuts across the polygon.</summary>
    public const int MaxPoints = 4 * (MaxSegments + 1) + 4;

    /// <summary>How far, in pixels, an arc's chords may stray inside the true curve: too little to see.</summary>
    private const float Tolerance = 0.25f;

    /// <summary>Squared distance below which two points are one.</summary>
    private const float Same = 1e-4f;

    /// <summary>Chords per quarter circle: as few as keep within <see cref="Tolerance"/>, none for a square corner.</summary>
    public static int Segments(float radius)
    {
        if (radius <= Tolerance)
        {
            return 0;
        }
        var step = 2 * MathF.Acos(1 - Tolerance / radius);
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / 2 / step), 1, MaxSegments);
    }

    /// <summary>Writes the outline of the area with the given corner radius cut to the clip; returns how many points (0 when nothing is left).</summary>
    public static int Write(Rect area, float radius, Rect clip, Span<Vector2> points)
    {
        radius = Math.Clamp(radius, 0, MathF.Min(area.width, area.height) / 2);
        var segments = Segments(radius);
        if (segments == 0)
        {
            radius = 0;
        }
        var step = segments == 0 ? 0 : MathF.PI / 2 / segments;
        Span<Vector2> centres =
        [
            new(area.x + radius, area.y + radius),
            new(area.x + radius, area.yMax - radius),
            new(area.xMax - radius, area.yMax - radius),
            new(area.xMax - radius, area.y + radius),
        ];
        Span<Vector2> outline = stackalloc Vector2[MaxPoints];
        var count = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            // Angles fall from straight up round the left, the bottom and the right, y pointing down.
            var start = MathF.PI * 1.5f - corner * MathF.PI / 2;
            for (var i = 0; i <= segments; i++)
            {
                var angle = start - i * step;
                var point = centres[corner] + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
                // Where the round ends meet (a bar as high as its corners are wide) the same point comes twice.
                if (count == 0 || Vector2.DistanceSquared(point, outline[count - 1]) > Same)
                {
                    outline[count++] = point;
                }
            }
        }
        if (count > 1 && Vector2.DistanceSquared(outline[count - 1], outline[0]) <= Same)
        {
            count--;
        }
        return area == clip || Contains(clip, area) ? Copy(outline[..count], points) : Cut(outline[..count], clip, points);
    }

    private static bool Contains(Rect outer, Rect inner) =>
        inner.x >= outer.x && inner.y >= outer.y && inner.xMax <= outer.xMax && inner.yMax <= outer.yMax;

    private static int Copy(ReadOnlySpan<Vector2> from, Span<Vector2> to)
    {
        from.CopyTo(to);
        return from.Length;
    }

    /// <summary>Cuts a convex polygon by the clip's four sides in turn (Sutherland–Hodgman).</summary>
    private static int Cut(ReadOnlySpan<Vector2> polygon, Rect clip, Span<Vector2> points)
    {
        Span<Vector2> a = stackalloc Vector2[MaxPoints];
        Span<Vector2> b = stackalloc Vector2[MaxPoints];
        polygon.CopyTo(a);
        var count = polygon.Length;
        count = Side(a[..count], b, Vector2.UnitX, clip.x);
        count = Side(b[..count], a, -Vector2.UnitX, -clip.xMax);
        count = Side(a[..count], b, Vector2.UnitY, clip.y);
        count = Side(b[..count], a, -Vector2.UnitY, -clip.yMax);
        return Copy(a[..count], points);
    }

    /// <summary>Keeps the part of the polygon where p·normal is at least the limit.</summary>
    private static int Side(ReadOnlySpan<Vector2> polygon, Span<Vector2> kept, Vector2 normal, float limit)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var from = polygon[i];
            var to = polygon[(i + 1) % polygon.Length];
            var d0 = Vector2.Dot(from, normal) - limit;
            var d1 = Vector2.Dot(to, normal) - limit;
            if (d0 >= 0)
            {
                kept[count++] = from;
            }
            if ((d0 >= 0) != (d1 >= 0))
            {
                kept[count++] = Vector2.Lerp(from, to, d0 / (d0 - d1));
            }
        }
        return count;
    }
}
