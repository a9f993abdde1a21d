using System.Numerics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Physics;

/// <summary>
/// Makes its object a moving body. Each fixed step a dynamic body moves by its velocity (gravity added when asked)
/// and is pushed out of walls; a kinematic one moves only when its transform is set or <see cref="MovePosition"/>
/// is called. Trigger events need a rigid body on at least one side.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3 target;
    private bool moveQueued;

    /// <summary>World units per second.</summary>
    public Vector3 velocity { get; set; }

    public bool isKinematic { get; set; }

    /// <summary>Off by default: the restaurant is walked from above and nothing falls.</summary>
    public bool useGravity { get; set; }

    /// <summary>Puts the body at a world position on the next fixed step, in place of that step's velocity move.</summary>
    public void MovePosition(Vector3 position)
    {
        target = position;
        moveQueued = true;
    }

    internal void Integrate(float step, Vector3 gravity)
    {
        if (moveQueued)
        {
            moveQueued = false;
            transform.position = target;
            return;
        }
        if (isKinematic)
        {
            return;
        }
        if (useGravity)
        {
            velocity += gravity * step;
        }
        if (velocity != Vector3.Zero)
        {
            transform.position += velocity * step;
        }
    }

    /// <summary>After a push out of a wall: keeps the sliding part of the velocity, drops the part into the wall.</summary>
    internal void Pushed(Vector3 push)
    {
        transform.position += push;
        var normal = Vector3.Normalize(push);
        var into = Vector3.Dot(velocity, normal);
        if (into < 0)
        {
            velocity -= normal * into;
        }
    }

    protected internal override void Awake() => World.Physics().Register(this);

    protected internal override void OnDestroy() => World.Physics().Unregister(this);
}
