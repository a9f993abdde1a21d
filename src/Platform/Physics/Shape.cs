/*
 * Holds either an oriented box or a thickened segment in one immutable value; Kind tells which
 * group of fields counts, and the factories leave the other at zero. Box and Round also work out
 * the axis-aligned Bounds, which the physics world compares before the exact ShapeMath tests.
 * After a push out of a wall it stores the Translated copy as the step's shape.
 */
using System.Numerics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Physics;

/// <summary>A collider's geometry in world space, taken once per step so every test of that step sees the same place.</summary>
internal readonly struct Shape
{
    private Shape(ShapeKind kind, Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half, Vector3 a, Vector3 b, float radius, Bounds bounds)
    {
        Kind = kind;
        Center = center;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        Half = half;
        A = a;
        B = b;
        Radius = radius;
        Bounds = bounds;
    }

    public ShapeKind Kind { get; }

    /// <summary>Box: centre, unit axes and half sizes along them.</summary>
    public Vector3 Center { get; }
    public Vector3 AxisX { get; }
    public Vector3 AxisY { get; }
    public Vector3 AxisZ { get; }
    public Vector3 Half { get; }

    /// <summary>Round: the segment's ends and the radius about it.</summary>
    public Vector3 A { get; }
    public Vector3 B { get; }
    public float Radius { get; }

    public Bounds Bounds { get; }

    /// <summary>
    /// An index other than 0 or 1 gives AxisZ instead of throwing.
    /// </summary>
    public Vector3 Axis(int index) => index switch
    {
        0 => AxisX,
        1 => AxisY,
        _ => AxisZ,
    };

    public static Shape Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        var y = Vector3.Transform(Vector3.UnitY, rotation);
        var z = Vector3.Transform(Vector3.UnitZ, rotation);
        // Sums what each half axis adds per world direction; half must not be negative. Halves (2,
        // 1, 1) turned 45 degrees about Y reach (2 + 1) * 0.707 = 2.12 along X and Z.
        var reach = half.X * Vector3.Abs(x) + half.Y * Vector3.Abs(y) + half.Z * Vector3.Abs(z);
        return new Shape(ShapeKind.Box, center, x, y, z, half, default, default, 0, new Bounds(center - reach, center + reach));
    }

    /// <summary>
    /// Equal ends make a sphere.
    /// </summary>
    public static Shape Round(Vector3 a, Vector3 b, float radius)
    {
        var reach = new Vector3(radius);
        return new Shape(ShapeKind.Round, default, default, default, default, default, a, b, radius,
            new Bounds(Vector3.Min(a, b) - reach, Vector3.Max(a, b) + reach));
    }

    /// <summary>
    /// Moving keeps axes and sizes, so the bounds are shifted, not recomputed.
    /// </summary>
    public Shape Translated(Vector3 offset) => Kind == ShapeKind.Box
        ? new Shape(Kind, Center + offset, AxisX, AxisY, AxisZ, Half, A, B, Radius, new Bounds(Bounds.min + offset, Bounds.max + offset))
        : new Shape(Kind, Center, AxisX, AxisY, AxisZ, Half, A + offset, B + offset, Radius, new Bounds(Bounds.min + offset, Bounds.max + offset));

    /// <summary>A world point in the box's own axes, measured from its centre.</summary>
    public Vector3 ToLocal(Vector3 point)
    {
        // The axes are perpendicular units, so dot products undo the rotation.
        var d = point - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    /// <summary>
    /// Leaves Center out: for offsets such as pushes, not points.
    /// </summary>
    public Vector3 ToWorldDirection(Vector3 local) => local.X * AxisX + local.Y * AxisY + local.Z * AxisZ;
}
