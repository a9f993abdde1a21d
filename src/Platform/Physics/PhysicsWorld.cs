using System.Numerics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Physics;

/// <summary>
/// The world's physics, run after each fixed step's FixedUpdate: rigid bodies move by their velocity; dynamic
/// spheres and capsules are pushed out of solid boxes that have no rigid body (walls); then each pair of touching
/// colliders where at least one is a trigger and at least one side moves with a rigid body (not the same one) raises
/// OnTriggerEnter when it starts touching and OnTriggerExit when it stops, on the components of both objects.
/// Events of a step are raised exits first, each in the order the colliders woke (for objects built active, the order
/// they were made in). A collider takes part while it is enabled and its object is active; a contact that ends because
/// one side stopped taking part (hidden, disabled, destroyed) ends without an exit, as in the usual engine, and
/// meeting again afterwards is a new enter. Walls are one-sided: bodies never push each other or walls.
/// </summary>
public sealed class PhysicsWorld : WorldSystem
{
    private readonly List<Collider> colliders = [];
    private readonly List<Rigidbody> bodies = [];
    private readonly List<(int, int)> pushes = [];
    private readonly TriggerContacts contacts = new();
    private Proxy[] proxies = new Proxy[64];
    private int proxyCount;

    // Proxies that move with a rigid body, in joining order: every event and push needs one.
    private int[] moving = new int[8];
    private int movingCount;
    private int joined;

    /// <summary>World units per second squared, for bodies that use gravity.</summary>
    public Vector3 gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>The colliders taking part that overlap a sphere, in joining order; touching counts. Returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, string? tag = null) =>
        Overlap(Shape.Round(center, center, radius), results, tag);

    public List<Collider> OverlapSphere(Vector3 center, float radius, string? tag = null)
    {
        var results = new List<Collider>();
        OverlapSphere(center, radius, results, tag);
        return results;
    }

    /// <summary>The colliders taking part that overlap a turned box given by its half sizes; touching counts.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results, string? tag = null) =>
        Overlap(Shape.Box(center, rotation, Vector3.Abs(halfExtents)), results, tag);

    /// <summary>
    /// Pushes a dynamic body's solid spheres and capsules out of the walls they overlap where they stand now, as a
    /// physics step would: for a mover that takes several strides in one frame and must meet each wall on the way.
    /// </summary>
    public void PushOutOfWalls(Rigidbody body)
    {
        if (body.isKinematic || !body.isActiveAndEnabled)
        {
            return;
        }
        foreach (var mover in colliders)
        {
            if (mover.isTrigger || !mover.isActiveAndEnabled || mover.attachedRigidbody != body)
            {
                continue;
            }
            var shape = mover.WorldShape();
            if (shape.Kind != ShapeKind.Round)
            {
                continue;
            }
            foreach (var wall in colliders)
            {
                if (wall.isTrigger || !wall.isActiveAndEnabled || wall.attachedRigidbody is not null)
                {
                    continue;
                }
                var wallShape = wall.WorldShape();
                if (wallShape.Kind == ShapeKind.Box && shape.Bounds.Near(wallShape.Bounds)
                    && ShapeMath.PushOut(shape, wallShape, out var push) && push != Vector3.Zero)
                {
                    body.Pushed(push);
                    shape = shape.Translated(push);
                }
            }
        }
    }

    internal void Register(Collider collider)
    {
        collider.PhysicsId = ++joined;
        colliders.Add(collider);
    }

    internal void Unregister(Collider collider) => colliders.Remove(collider);

    internal void Register(Rigidbody body) => bodies.Add(body);

    internal void Unregister(Rigidbody body) => bodies.Remove(body);

    protected internal override void FixedStep()
    {
        var step = World.Time.fixedDeltaTime;
        foreach (var body in bodies)
        {
            if (body.isActiveAndEnabled)
            {
                body.Integrate(step, gravity);
            }
        }
        TakeShapes();
        if (PushOutOfWalls())
        {
            RetakeMovedShapes();
        }
        FindTriggerContacts();
        contacts.Raise(World);
    }

    /// <summary>Each collider taking part takes its shape for the step; a box that stayed put keeps the one it had.</summary>
    private void TakeShapes()
    {
        proxyCount = 0;
        movingCount = 0;
        foreach (var collider in colliders)
        {
            if (!collider.isActiveAndEnabled)
            {
                continue;
            }
            if (proxyCount == proxies.Length)
            {
                Array.Resize(ref proxies, proxyCount * 2);
            }
            var body = collider.attachedRigidbody;
            if (body is not null)
            {
                if (movingCount == moving.Length)
                {
                    Array.Resize(ref moving, movingCount * 2);
                }
                moving[movingCount++] = proxyCount;
            }
            collider.TakeStepShape();
            // Most steps see the same colliders as the last: a slot left as it was costs no write barriers.
            ref var proxy = ref proxies[proxyCount++];
            if (proxy.Collider != collider || proxy.Body != body)
            {
                proxy = new Proxy(collider, body);
            }
        }
    }

    /// <summary>
    /// Moves each dynamic sphere or capsule the shortest way out of every wall box it overlaps. Pairs are found
    /// from where the shapes stood before any push, and pushed in joining order, so corners resolve the same way every run.
    /// </summary>
    private bool PushOutOfWalls()
    {
        pushes.Clear();
        for (var m = 0; m < movingCount; m++)
        {
            var mover = moving[m];
            ref readonly var proxy = ref proxies[mover];
            ref readonly var shape = ref proxy.Collider.StepShape;
            if (proxy.Collider.isTrigger || proxy.Body!.isKinematic || shape.Kind != ShapeKind.Round)
            {
                continue;
            }
            var bounds = shape.Bounds;
            for (var wall = 0; wall < proxyCount; wall++)
            {
                ref readonly var other = ref proxies[wall];
                ref readonly var otherShape = ref other.Collider.StepShape;
                if (other.Body is null && otherShape.Kind == ShapeKind.Box && !other.Collider.isTrigger && bounds.Near(otherShape.Bounds))
                {
                    pushes.Add((mover, wall));
                }
            }
        }
        var moved = false;
        foreach (var (mover, wall) in pushes)
        {
            var proxy = proxies[mover];
            ref var shape = ref proxy.Collider.StepShape;
            if (ShapeMath.PushOut(shape, proxies[wall].Collider.StepShape, out var push) && push != Vector3.Zero)
            {
                proxy.Body!.Pushed(push);
                shape = shape.Translated(push);
                moved = true;
            }
        }
        return moved;
    }

    /// <summary>A pushed body carries all its colliders, not only the one that hit the wall.</summary>
    private void RetakeMovedShapes()
    {
        for (var m = 0; m < movingCount; m++)
        {
            proxies[moving[m]].Collider.TakeStepShape();
        }
    }

    /// <summary>
    /// A contact needs a trigger on one side and a rigid body on at least one, not the same body on both, so each
    /// collider with a body is tested against every other: the restaurant has a single moving body among a few dozen
    /// colliders, and this needs no sorting. Contacts are put in joining order before their events are raised.
    /// </summary>
    private void FindTriggerContacts()
    {
        for (var m = 0; m < movingCount; m++)
        {
            var mine = moving[m];
            ref readonly var proxy = ref proxies[mine];
            ref readonly var shape = ref proxy.Collider.StepShape;
            var bounds = shape.Bounds;
            for (var i = 0; i < proxyCount; i++)
            {
                ref readonly var other = ref proxies[i];
                // A pair of two colliders with bodies is met from both sides: it is taken from the earlier one.
                if (other.Body == proxy.Body || (other.Body is not null && i < mine) || !(proxy.Collider.isTrigger || other.Collider.isTrigger))
                {
                    continue;
                }
                ref readonly var otherShape = ref other.Collider.StepShape;
                if (bounds.Near(otherShape.Bounds) && ShapeMath.Overlaps(shape, otherShape))
                {
                    contacts.Touching(proxy.Collider, other.Collider);
                }
            }
        }
    }

    private int Overlap(in Shape query, List<Collider> results, string? tag)
    {
        results.Clear();
        foreach (var collider in colliders)
        {
            if (!collider.isActiveAndEnabled || (tag is not null && collider.gameObject.tag != tag))
            {
                continue;
            }
            var shape = collider.WorldShape();
            if (query.Bounds.Near(shape.Bounds) && ShapeMath.Overlaps(query, shape))
            {
                results.Add(collider);
            }
        }
        return results.Count;
    }
}
