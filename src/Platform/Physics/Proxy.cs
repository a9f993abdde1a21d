namespace Grillhouse.Platform.Physics;

/// <summary>One live collider as it stands in the current step: the body it moves with and its world shape.</summary>
internal struct Proxy(Collider collider, Rigidbody? body, Shape shape)
{
    public Collider Collider { get; } = collider;
    public Rigidbody? Body { get; } = body;
    public Shape Shape { get; set; } = shape;
}
