using System.Numerics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Physics;

/// <summary>Exact distance and overlap tests between shapes; touching (within <see cref="Touch"/>) counts as overlapping.</summary>
internal static class ShapeMath
{
    /// <summary>True when the boxes meet, with the shape tests' slack, so nothing they would call touching is dropped early.</summary>
    internal static bool Near(this Bounds a, Bounds b) =>
        a.min.X <= b.max.X + Touch && b.min.X <= a.max.X + Touch
        && a.min.Y <= b.max.Y + Touch && b.min.Y <= a.max.Y + Touch
        && a.min.Z <= b.max.Z + Touch && b.min.Z <= a.max.Z + Touch;

    /// <summary>World units of slack, so that shapes laid edge to edge still meet despite rounding.</summary>
    public const float Touch = 1e-4f;

    private const float Tiny = 1e-12f;

    public static bool Overlaps(in Shape first, in Shape second)
    {
        if (first.Kind == ShapeKind.Round && second.Kind == ShapeKind.Round)
        {
            var reach = first.Radius + second.Radius + Touch;
            return SegmentSegmentDistanceSquared(first.A, first.B, second.A, second.B) <= reach * reach;
        }
        if (first.Kind == ShapeKind.Box && second.Kind == ShapeKind.Box)
        {
            return BoxesOverlap(first, second);
        }
        var (round, box) = first.Kind == ShapeKind.Round ? (first, second) : (second, first);
        var roundReach = round.Radius + Touch;
        return SegmentBoxDistanceSquared(box, round.A, round.B, out _) <= roundReach * roundReach;
    }

    /// <summary>
    /// The shortest move that takes a round shape out of a box, or false when they do not overlap.
    /// A centre inside the box leaves through the nearest face.
    /// </summary>
    public static bool PushOut(in Shape round, in Shape box, out Vector3 push)
    {
        push = Vector3.Zero;
        var radius = round.Radius;
        if (SegmentBoxDistanceSquared(box, round.A, round.B, out var t) >= radius * radius)
        {
            return false;
        }
        var local = box.ToLocal(Vector3.Lerp(round.A, round.B, t));
        var gap = local - Vector3.Clamp(local, -box.Half, box.Half);
        var distance = gap.Length();
        if (distance > 1e-6f)
        {
            push = box.ToWorldDirection(gap * ((radius - distance) / distance));
            return true;
        }
        var room = box.Half - Vector3.Abs(local);
        var axis = room.X <= room.Y && room.X <= room.Z ? 0 : room.Y <= room.Z ? 1 : 2;
        var outward = Vector3.Zero;
        outward[axis] = (local[axis] < 0 ? -1 : 1) * (room[axis] + radius);
        push = box.ToWorldDirection(outward);
        return true;
    }

    /// <summary>Squared distance between two segments (either may be a point), after Ericson's closest-point method.</summary>
    public static float SegmentSegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a <= Tiny && e <= Tiny)
        {
            return r.LengthSquared();
        }
        if (a <= Tiny)
        {
            s = 0;
            t = Math.Clamp(f / e, 0, 1);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Tiny)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0, 1);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                s = denominator > Tiny ? Math.Clamp((b * f - c * e) / denominator, 0, 1) : 0;
                t = (b * s + f) / e;
                if (t < 0)
                {
                    t = 0;
                    s = Math.Clamp(-c / a, 0, 1);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Math.Clamp((b - c) / a, 0, 1);
                }
            }
        }
        return (p1 + d1 * s - (p2 + d2 * t)).LengthSquared();
    }

    /// <summary>
    /// Squared distance from a segment to a box and where along the segment (0..1) it is nearest. The distance is a
    /// sum of squared overshoots past the faces; between the points where the segment crosses a face plane it is
    /// one quadratic, so minimising each piece gives the exact answer.
    /// </summary>
    public static float SegmentBoxDistanceSquared(in Shape box, Vector3 a, Vector3 b, out float nearest)
    {
        var start = box.ToLocal(a);
        var along = box.ToLocal(b) - start;
        Span<float> cuts = stackalloc float[8];
        var count = 0;
        cuts[count++] = 0;
        cuts[count++] = 1;
        for (var i = 0; i < 3; i++)
        {
            if (along[i] == 0)
            {
                continue;
            }
            for (var side = -1; side <= 1; side += 2)
            {
                var t = (side * box.Half[i] - start[i]) / along[i];
                if (t > 0 && t < 1)
                {
                    cuts[count++] = t;
                }
            }
        }
        cuts = cuts[..count];
        cuts.Sort();
        var best = float.MaxValue;
        nearest = 0;
        for (var k = 0; k + 1 < cuts.Length; k++)
        {
            var t = NearestInPiece(box.Half, start, along, cuts[k], cuts[k + 1]);
            var distance = PointBoxDistanceSquared(box.Half, start + along * t);
            if (distance < best)
            {
                best = distance;
                nearest = t;
            }
        }
        return best;
    }

    private static float NearestInPiece(Vector3 half, Vector3 start, Vector3 along, float from, float to)
    {
        var middle = start + along * ((from + to) * 0.5f);
        float slope = 0;
        float curvature = 0;
        for (var i = 0; i < 3; i++)
        {
            float offset;
            if (middle[i] > half[i])
            {
                offset = start[i] - half[i];
            }
            else if (middle[i] < -half[i])
            {
                offset = start[i] + half[i];
            }
            else
            {
                continue;
            }
            slope += along[i] * offset;
            curvature += along[i] * along[i];
        }
        return curvature > 0 ? Math.Clamp(-slope / curvature, from, to) : from;
    }

    private static float PointBoxDistanceSquared(Vector3 half, Vector3 local)
    {
        var outside = Vector3.Max(Vector3.Abs(local) - half, Vector3.Zero);
        return outside.LengthSquared();
    }

    /// <summary>Separating-axis test of two oriented boxes: their six face normals and nine edge-pair directions.</summary>
    private static bool BoxesOverlap(in Shape first, in Shape second)
    {
        var between = second.Center - first.Center;
        for (var i = 0; i < 3; i++)
        {
            if (Separates(first.Axis(i), between, first, second) || Separates(second.Axis(i), between, first, second))
            {
                return false;
            }
        }
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(first.Axis(i), second.Axis(j));
                var length = axis.Length();
                // Parallel edges give no new direction; the face normals already covered them.
                if (length > 1e-5f && Separates(axis / length, between, first, second))
                {
                    return false;
                }
            }
        }
        return true;
    }

    private static bool Separates(Vector3 axis, Vector3 between, in Shape first, in Shape second) =>
        MathF.Abs(Vector3.Dot(between, axis)) > Reach(first, axis) + Reach(second, axis) + Touch;

    private static float Reach(in Shape box, Vector3 axis) =>
        box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, axis))
        + box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis))
        + box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));
}
