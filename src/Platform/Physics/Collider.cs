using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Physics;

/// <summary>A shape that takes part in trigger events. A trigger collider reports what enters and leaves it.</summary>
public abstract class Collider : Component
{
    public bool isTrigger { get; set; }
}
