using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Floor;
using Grillhouse.Platform.Physics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>
/// The customers: a spawner at the open front with its pool, and the route they share. They queue before the
/// register, in a line that leaves room beside the inner stools, where they eat standing facing the tables. They
/// come in on a way left of the room's centre line and go out on one beside it, both clear of the tables.
/// </summary>
public static class CustomersBuilder
{
    public static readonly Vector3 Door = new(-1.2f, 0, -10.5f);
    public static readonly Vector3 Exit = new(-0.2f, 0, -10.5f);
    public static readonly Vector3 Counter = new(-2.8f, 0, 4.4f);
    public const float QueueStep = 1.1f;

    /// <summary>The queue ends here, inside the room.</summary>
    public const float QueueEndZ = -9;

    public static readonly Vector3[] Seats = [new(2.9f, 0, -1), new(-2.9f, 0, -1), new(2.9f, 0, -6), new(-2.9f, 0, -6)];

    /// <summary>Every queue place from the counter toward the front, leaving out those too near a seat.</summary>
    public static readonly Vector3[] QueueSpots =
    [
        .. Enumerable.Range(0, (int)((Counter.Z - QueueEndZ) / QueueStep) + 1)
            .Select(k => Counter with { Z = Counter.Z - k * QueueStep })
            .Where(spot => Seats.All(seat => Vector3.Distance(seat, spot) > CustomerCrowd.Spacing)),
    ];

    /// <summary>Where the open front's edge lies; the cook pressing against it is put back at its start.</summary>
    public static readonly Vector3 FrontEdge = new(0, 1, -9.85f);

    public static SpawnerClientes Build(World world)
    {
        var edge = world.CreateObject("Front edge");
        edge.transform.position = FrontEdge;
        edge.AddComponent(new BoxCollider { isTrigger = true, size = new(20, 4, 0.3f) });
        edge.AddComponent(new SendBackToStoreScript { posicaoParaVoltar = CookBuilder.Start });

        var route = new CustomerRoute(Exit, Door.X, Exit.X, QueueSpots, Seats);
        var template = new Prefab("Customer", w =>
        {
            var customer = CustomerModel.Build(w);
            customer.AddComponent(new CustomerVisit { route = route, anim = customer.GetComponent<Animator>() });
            return customer;
        });
        var spawner = world.CreateObject("Customers");
        spawner.transform.position = Door;
        return spawner.AddComponent(new SpawnerClientes { modeloCliente = template, spawnPoint = spawner.transform });
    }
}
