using System.Numerics;

namespace Grillhouse.Platform.Physics;

/// <summary>A box in its object's space: turned, scaled and placed with the object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center { get; set; }
    public Vector3 size { get; set; } = Vector3.One;

    private long shapeVersion = -1;
    private Vector3 shapeCenter;
    private Vector3 shapeSize;

    internal override Shape WorldShape()
    {
        TakeStepShape();
        return StepShape;
    }

    /// <summary>
    /// Kept while the box and its transform stay put: most boxes are walls and zones that never move. A box is never
    /// pushed, so its step's shape is always where it stands.
    /// </summary>
    internal override void TakeStepShape()
    {
        var t = transform;
        var version = t.WorldVersion;
        if (version != shapeVersion || center != shapeCenter || size != shapeSize)
        {
            var half = Vector3.Abs(size * t.lossyScale) * 0.5f;
            StepShape = Shape.Box(Vector3.Transform(center, t.localToWorldMatrix), t.rotation, half);
            shapeVersion = version;
            shapeCenter = center;
            shapeSize = size;
        }
    }
}
