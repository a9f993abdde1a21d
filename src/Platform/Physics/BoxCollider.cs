using System.Numerics;

namespace Grillhouse.Platform.Physics;

/// <summary>A box in its object's space: turned, scaled and placed with the object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center { get; set; }
    public Vector3 size { get; set; } = Vector3.One;

    private Shape shape;
    private long shapeVersion = -1;
    private Vector3 shapeCenter;
    private Vector3 shapeSize;

    /// <summary>Kept while the box and its transform stay put: most boxes are walls and zones that never move.</summary>
    internal override Shape WorldShape()
    {
        var t = transform;
        var version = t.WorldVersion;
        if (version != shapeVersion || center != shapeCenter || size != shapeSize)
        {
            var half = Vector3.Abs(size * t.lossyScale) * 0.5f;
            shape = Shape.Box(Vector3.Transform(center, t.localToWorldMatrix), t.rotation, half);
            shapeVersion = version;
            shapeCenter = center;
            shapeSize = size;
        }
        return shape;
    }
}
