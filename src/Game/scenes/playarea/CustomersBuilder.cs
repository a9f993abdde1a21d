using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Floor;
using Grillhouse.Platform.Physics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>
/// The customers: a spawner at the open front with its pool, and the route they share. They queue before the
/// register, eat standing beside the inner stools facing the tables, and walk an aisle left of the room's centre
/// line, clear of the tables and of the cook's starting spot.
/// </summary>
public static class CustomersBuilder
{
    public static readonly Vector3 Door = new(0, 0, -10.5f);
    public static readonly Vector3 Counter = new(-2.8f, 0, 4.4f);
    public static readonly Vector3 QueueStep = new(0, 0, -1.1f);
    public const float AisleX = -1.2f;

    public static readonly Vector3[] Seats = [new(2.9f, 0, -1), new(-2.9f, 0, -1), new(2.9f, 0, -6), new(-2.9f, 0, -6)];

    /// <summary>Where the open front's edge lies; the cook pressing against it is put back at its start.</summary>
    public static readonly Vector3 FrontEdge = new(0, 1, -9.85f);

    public static SpawnerClientes Build(World world)
    {
        var edge = world.CreateObject("Front edge");
        edge.transform.position = FrontEdge;
        edge.AddComponent(new BoxCollider { isTrigger = true, size = new(20, 4, 0.3f) });
        edge.AddComponent(new SendBackToStoreScript { posicaoParaVoltar = CookBuilder.Start });

        var route = new CustomerRoute(Door, Counter, QueueStep, AisleX, Seats);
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
