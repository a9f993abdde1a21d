/*
 * Checks the world's overlap queries against colliders placed by PhysicsScene. Neither test steps
 * the world, so a collider must be findable as soon as it is added. Hits are compared in order,
 * through the objects that own the colliders.
 */
using System.Numerics;
using Grillhouse.Platform.Physics;
using static Grillhouse.Platform.Tests.Physics.PhysicsScene;

namespace Grillhouse.Platform.Tests.Physics;

public class PhysicsQueryTests
{
    [Fact]
    public void OverlapSphere_finds_colliders_taking_part_in_joining_order_and_filters_by_tag()
    {
        using var world = NewWorld();
        var customer = Player(world, new Vector3(1, 0, 0), "customer", "Customer");
        // The zone spans z 1 to 3, so it just touches the query sphere of radius 1, and touching
        // counts as a hit.
        var zone = Zone(world, "zone", new Vector3(0, 0, 2), new Vector3(2, 2, 2));
        var player = Player(world, new Vector3(-1, 0, 0));
        var hidden = Player(world, Vector3.Zero, "hidden", "Player");
        hidden.SetActive(false);
        Player(world, new Vector3(5, 0, 0), "far", "Player");
        var found = new List<Collider>();

        var count = world.Physics().OverlapSphere(Vector3.Zero, 1, found);
        Assert.Equal(3, count);
        Assert.Equal([customer, zone, player], found.Select(c => c.gameObject));

        // Reuses the filled list: the query must empty it first, or the three earlier hits would
        // still be there.
        world.Physics().OverlapSphere(Vector3.Zero, 1, found, "Player");
        Assert.Equal([player], found.Select(c => c.gameObject));
        Assert.Equal([player], world.Physics().OverlapSphere(Vector3.Zero, 1, "Player").Select(c => c.gameObject));
    }

    [Fact]
    public void OverlapBox_uses_the_turned_box_not_its_bounds()
    {
        using var world = NewWorld();
        var inside = Zone(world, "inside", new Vector3(1.3f, 0, 0), new Vector3(0.2f, 0.2f, 0.2f));
        // Its near corner (1.1, 1.1) is within the bounds, which reach 1.414, but lies 1.556 along
        // the diagonal, where the turned face is at 1.
        Zone(world, "beside corner", new Vector3(1.2f, 0, 1.2f), new Vector3(0.2f, 0.2f, 0.2f));
        var found = new List<Collider>();

        // The second argument holds half extents: a half width of 1 turned 45 degrees reaches x =
        // 1.414, past the near face of "inside" at 1.2.
        world.Physics().OverlapBox(Vector3.Zero, Vector3.One, Quaternion.CreateFromYawPitchRoll(MathF.PI / 4, 0, 0), found);

        Assert.Equal([inside], found.Select(c => c.gameObject));
    }
}
