using System.Numerics;

namespace Grillhouse.Platform.Physics;

/// <summary>A box in its object's space: turned, scaled and placed with the object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center { get; set; }
    public Vector3 size { get; set; } = Vector3.One;

    internal override Shape WorldShape()
    {
        var t = transform;
        var half = Vector3.Abs(size * t.lossyScale) * 0.5f;
        return Shape.Box(Vector3.Transform(center, t.localToWorldMatrix), t.rotation, half);
    }
}
