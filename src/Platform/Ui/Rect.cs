using System.Numerics;

namespace Grillhouse.Platform.Ui;

/// <summary>An axis-aligned rectangle with y growing downward, as the screen counts it.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 position => new(x, y);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width / 2, y + height / 2);

    /// <summary>The rectangle spanning two corners given in any order.</summary>
    public static Rect FromCorners(Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Inside, counting the top and left edges but not the bottom and right, so neighbours never share a point.</summary>
    public bool Contains(Vector2 point) => point.X >= x && point.X < xMax && point.Y >= y && point.Y < yMax;

    /// <summary>The overlap of two rectangles; an empty one (zero size) when they do not meet.</summary>
    public Rect Intersect(Rect other)
    {
        var left = MathF.Max(x, other.x);
        var top = MathF.Max(y, other.y);
        var right = MathF.Min(xMax, other.xMax);
        var bottom = MathF.Min(yMax, other.yMax);
        return new(left, top, MathF.Max(0, right - left), MathF.Max(0, bottom - top));
    }
}
