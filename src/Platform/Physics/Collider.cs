using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Physics;

/// <summary>
/// A shape in the world, placed by its object's transform. A trigger collider reports what enters and leaves it;
/// a solid one without a rigid body is a wall that bodies are pushed out of. It takes part while it is enabled and
/// its object is active; it joins the physics world when it first wakes.
/// </summary>
public abstract class Collider : Component
{
    public bool isTrigger { get; set; }

    private Rigidbody? nearestBody;
    private long bodyFoundAt = -1;

    /// <summary>The rigid body this collider moves with: the nearest one on its object or an ancestor, if enabled.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            // Physics asks for every collider in every step; the nearest body changes only with the hierarchy.
            var version = World.StructureVersion;
            if (bodyFoundAt != version)
            {
                bodyFoundAt = version;
                nearestBody = gameObject.GetComponentInParent<Rigidbody>();
            }
            return nearestBody is { isActiveAndEnabled: true } ? nearestBody : null;
        }
    }

    /// <summary>The world-space box around the shape where it stands now.</summary>
    public Bounds bounds => WorldShape().Bounds;

    /// <summary>Whether the two shapes overlap where they stand now, whatever their state; touching counts.</summary>
    public bool Overlaps(Collider other) => ShapeMath.Overlaps(WorldShape(), other.WorldShape());

    /// <summary>Order of joining the physics world: trigger events of one step are raised in this order.</summary>
    internal int PhysicsId { get; set; }

    internal abstract Shape WorldShape();

    /// <summary>The shape as the current physics step sees it: taken at the step's start, moved by pushes out of walls.</summary>
    internal Shape StepShape;

    internal virtual void TakeStepShape() => StepShape = WorldShape();

    protected internal sealed override void Awake() => World.Physics().Register(this);

    protected internal sealed override void OnDestroy() => World.Physics().Unregister(this);
}
