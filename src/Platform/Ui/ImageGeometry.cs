using System.Numerics;

namespace Grillhouse.Platform.Ui;

/// <summary>The shapes a renderer draws for an image: the filled part, a fitted picture, a radial sweep.</summary>
public static class ImageGeometry
{
    /// <summary>Centre, start, the four corners and the end: the most points a radial sweep needs.</summary>
    public const int MaxRadialPoints = 7;

    /// <summary>
    /// The part a horizontal or vertical fill shows, as fractions of the image (x, y from the top left), the same
    /// for the picture and for the rectangle; a radial fill shows the whole box and is cut by <see cref="RadialFill"/>.
    /// </summary>
    public static Rect LinearFill(FillMethod method, FillOrigin origin, float amount) => method switch
    {
        FillMethod.Horizontal when origin == FillOrigin.Right => new(1 - amount, 0, amount, 1),
        FillMethod.Horizontal => new(0, 0, amount, 1),
        FillMethod.Vertical when origin == FillOrigin.Top => new(0, 0, 1, amount),
        FillMethod.Vertical => new(0, 1 - amount, 1, amount),
        _ => new(0, 0, 1, 1),
    };

    /// <summary>The part of a rectangle given as fractions of it.</summary>
    public static Rect Part(Rect rect, Rect fraction) =>
        new(rect.x + rect.width * fraction.x, rect.y + rect.height * fraction.y, rect.width * fraction.width, rect.height * fraction.height);

    /// <summary>The largest rectangle of the picture's proportions centred in the given one.</summary>
    public static Rect Fit(Rect rect, int pictureWidth, int pictureHeight)
    {
        var scale = MathF.Min(rect.width / pictureWidth, rect.height / pictureHeight);
        var width = pictureWidth * scale;
        var height = pictureHeight * scale;
        return new(rect.x + (rect.width - width) / 2, rect.y + (rect.height - height) / 2, width, height);
    }

    /// <summary>
    /// The outline of a radial fill as a triangle fan: the centre first, then points along the rectangle's edge
    /// from the start of the sweep to its end, corners included. Returns how many points it wrote (0 for an empty fill).
    /// </summary>
    public static int RadialFill(Rect rect, float amount, FillOrigin origin, bool clockwise, Span<Vector2> points)
    {
        if (amount <= 0)
        {
            return 0;
        }
        var centre = rect.center;
        var half = rect.size / 2;
        // Angles run clockwise on the screen from straight up.
        var start = origin switch
        {
            FillOrigin.Right => MathF.PI / 2,
            FillOrigin.Bottom => MathF.PI,
            FillOrigin.Left => MathF.PI * 1.5f,
            _ => 0f,
        };
        var sweep = Math.Min(amount, 1f) * MathF.Tau;
        var sign = clockwise ? 1f : -1f;
        var count = 0;
        points[count++] = centre;
        points[count++] = EdgePoint(centre, half, start);

        var cornerAngle = MathF.Atan2(half.X, half.Y);
        Span<float> angles = [cornerAngle, MathF.PI - cornerAngle, MathF.PI + cornerAngle, MathF.Tau - cornerAngle];
        Span<Vector2> corners =
        [
            centre + new Vector2(half.X, -half.Y), centre + half, centre + new Vector2(-half.X, half.Y), centre - half,
        ];
        Span<float> distance = stackalloc float[4];
        for (var i = 0; i < 4; i++)
        {
            distance[i] = Wrap(sign * (angles[i] - start));
        }
        for (var taken = 0; taken < 4; taken++)
        {
            var next = -1;
            for (var i = 0; i < 4; i++)
            {
                if (distance[i] > 0 && distance[i] < sweep && (next < 0 || distance[i] < distance[next]))
                {
                    next = i;
                }
            }
            if (next < 0)
            {
                break;
            }
            points[count++] = corners[next];
            distance[next] = -1;
        }
        points[count++] = EdgePoint(centre, half, start + sign * sweep);
        return count;
    }

    private static float Wrap(float angle)
    {
        var wrapped = angle % MathF.Tau;
        return wrapped < 0 ? wrapped + MathF.Tau : wrapped;
    }

    private static Vector2 EdgePoint(Vector2 centre, Vector2 half, float angle)
    {
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var reachX = MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.PositiveInfinity;
        var reachY = MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.PositiveInfinity;
        return centre + direction * MathF.Min(reachX, reachY);
    }
}
