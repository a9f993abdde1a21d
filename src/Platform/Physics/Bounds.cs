using System.Numerics;

namespace Grillhouse.Platform.Physics;

/// <summary>An axis-aligned box in world space, given by its lowest and highest corners.</summary>
public readonly record struct Bounds(Vector3 min, Vector3 max)
{
    public Vector3 center => (min + max) * 0.5f;
    public Vector3 size => max - min;

    /// <summary>True when the boxes meet, with the shape tests' slack, so nothing they would call touching is dropped early.</summary>
    internal bool Near(Bounds other)
    {
        const float slack = ShapeMath.Touch;
        return min.X <= other.max.X + slack && other.min.X <= max.X + slack
            && min.Y <= other.max.Y + slack && other.min.Y <= max.Y + slack
            && min.Z <= other.max.Z + slack && other.min.Z <= max.Z + slack;
    }
}
