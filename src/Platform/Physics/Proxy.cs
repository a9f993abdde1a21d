namespace Grillhouse.Platform.Physics;

/// <summary>One live collider in the current step and the body it moves with; its shape for the step is on the collider.</summary>
internal readonly struct Proxy(Collider collider, Rigidbody? body)
{
    public Collider Collider { get; } = collider;
    public Rigidbody? Body { get; } = body;
}
