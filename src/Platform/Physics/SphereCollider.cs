using System.Numerics;

namespace Grillhouse.Platform.Physics;

/// <summary>A sphere in its object's space; an uneven scale takes its largest axis, so the sphere stays round.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center { get; set; }
    public float radius { get; set; } = 0.5f;

    internal override Shape WorldShape()
    {
        var t = transform;
        var scale = Vector3.Abs(t.lossyScale);
        var place = Vector3.Transform(center, t.localToWorldMatrix);
        return Shape.Round(place, place, radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
