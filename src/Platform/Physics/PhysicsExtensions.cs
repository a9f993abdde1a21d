using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Physics;

public static class PhysicsExtensions
{
    /// <summary>The world's physics: rigid bodies, walls and trigger events.</summary>
    public static PhysicsWorld Physics(this World world) => world.GetSystem<PhysicsWorld>();
}
