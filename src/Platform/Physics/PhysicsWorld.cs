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
    private readonly SweepList triggers = new();
    private readonly SweepList solids = new();
    private readonly SweepList movers = new();
    private readonly SweepList walls = new();
    private readonly List<(int, int)> pairs = [];
    private readonly TriggerContacts contacts = new();
    private Proxy[] proxies = new Proxy[64];
    private int proxyCount;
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

    private void TakeShapes()
    {
        proxyCount = 0;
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
            proxies[proxyCount++] = new Proxy(collider, collider.attachedRigidbody, collider.WorldShape());
        }
    }

    /// <summary>Moves each dynamic sphere or capsule the shortest way out of every wall box it overlaps.</summary>
    private bool PushOutOfWalls()
    {
        movers.Clear();
        walls.Clear();
        for (var i = 0; i < proxyCount; i++)
        {
            ref readonly var proxy = ref proxies[i];
            if (proxy.Collider.isTrigger)
            {
                continue;
            }
            if (proxy.Body is { isKinematic: false } && proxy.Shape.Kind == ShapeKind.Round)
            {
                movers.Add(i, proxy.Shape);
            }
            else if (proxy.Body is null && proxy.Shape.Kind == ShapeKind.Box)
            {
                walls.Add(i, proxy.Shape);
            }
        }
        if (movers.Count == 0 || walls.Count == 0)
        {
            return false;
        }
        movers.Sort();
        walls.Sort();
        pairs.Clear();
        Sweep.Across(movers, walls, proxies, pairs);
        // Proxy indices follow joining order, so corners resolve the same way every run.
        pairs.Sort();
        var moved = false;
        foreach (var (mover, wall) in pairs)
        {
            ref var proxy = ref proxies[mover];
            if (ShapeMath.PushOut(proxy.Shape, proxies[wall].Shape, out var push) && push != Vector3.Zero)
            {
                proxy.Body!.Pushed(push);
                proxy.Shape = proxy.Shape.Translated(push);
                moved = true;
            }
        }
        return moved;
    }

    /// <summary>A pushed body carries all its colliders, not only the one that hit the wall.</summary>
    private void RetakeMovedShapes()
    {
        for (var i = 0; i < proxyCount; i++)
        {
            ref var proxy = ref proxies[i];
            if (proxy.Body is not null)
            {
                proxy.Shape = proxy.Collider.WorldShape();
            }
        }
    }

    private void FindTriggerContacts()
    {
        triggers.Clear();
        solids.Clear();
        for (var i = 0; i < proxyCount; i++)
        {
            (proxies[i].Collider.isTrigger ? triggers : solids).Add(i, proxies[i].Shape);
        }
        triggers.Sort();
        solids.Sort();
        pairs.Clear();
        Sweep.Within(triggers, proxies, pairs);
        Sweep.Across(triggers, solids, proxies, pairs);
        foreach (var (a, b) in pairs)
        {
            ref readonly var first = ref proxies[a];
            ref readonly var second = ref proxies[b];
            if (ShapeMath.Overlaps(first.Shape, second.Shape))
            {
                contacts.Touching(first.Collider, second.Collider);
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
