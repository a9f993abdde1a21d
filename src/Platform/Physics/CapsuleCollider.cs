using System.Numerics;

namespace Grillhouse.Platform.Physics;

/// <summary>
/// An upright capsule along its object's Y axis: <see cref="height"/> from the bottom of the lower cap to the top of
/// the upper one. The object's Y scale stretches the height, the larger of X and Z the radius.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 center { get; set; }
    public float radius { get; set; } = 0.5f;
    public float height { get; set; } = 2f;

    internal override Shape WorldShape()
    {
        var t = transform;
        var scale = Vector3.Abs(t.lossyScale);
        var worldRadius = radius * MathF.Max(scale.X, scale.Z);
        // A capsule shorter than its two caps is a sphere.
        var reach = MathF.Max(height * scale.Y * 0.5f - worldRadius, 0);
        var place = Vector3.Transform(center, t.localToWorldMatrix);
        var axis = t.up * reach;
        return Shape.Round(place - axis, place + axis, worldRadius);
    }
}
