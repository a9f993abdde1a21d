namespace Grillhouse.Platform.Physics;

internal enum ShapeKind
{
    /// <summary>An oriented box.</summary>
    Box,

    /// <summary>The points within a radius of a segment: a capsule, or a sphere when the segment has no length.</summary>
    Round,
}
