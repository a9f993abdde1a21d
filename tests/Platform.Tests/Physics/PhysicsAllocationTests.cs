/*
 * Checks that physics steps allocate no managed memory once warmed up. The test fills a world with
 * standing customers, driven cars, trigger zones and a wall, runs 400 steps to warm up, and then
 * compares the thread's allocated bytes before and after 400 more. CountTriggers counts the
 * trigger events, which proves that the measured steps had real work to do.
 */
using System.Numerics;
using Grillhouse.Platform.Physics;
using Grillhouse.Platform.Runtime;
using static Grillhouse.Platform.Tests.Physics.PhysicsScene;

namespace Grillhouse.Platform.Tests.Physics;

public class PhysicsAllocationTests
{
    [Fact]
    public void A_busy_restaurant_steps_without_allocating_once_warmed_up()
    {
        using var world = NewWorld();
        for (var i = 0; i < 250; i++)
        {
            // Customers crowd the first zones, many of them on top of each other.
            var customer = world.CreateObject($"customer {i}");
            customer.tag = "Customer";
            // The integer division gives z ten rows from 10 to 13.6, while x repeats after ten
            // customers. Customers 0, 10 and 20 therefore share the point (0, 0, 10).
            customer.transform.position = new Vector3(i % 10, 0, 10 + i / 25 * 0.4f);
            customer.AddComponent<CapsuleCollider>();
        }
        var cars = new List<Rigidbody>();
        for (var i = 0; i < 10; i++)
        {
            var car = world.CreateObject($"car {i}");
            car.transform.position = new Vector3(-20, 0, i * 6);
            cars.Add(car.AddComponent<Rigidbody>());
            cars[^1].isKinematic = true;
            car.AddComponent<BoxCollider>().size = new Vector3(2, 1.5f, 4);
        }
        var counters = new List<CountTriggers>();
        for (var i = 0; i < 20; i++)
        {
            // Zones span z 10..14 with gaps of 2 between them along x.
            counters.Add(Zone(world, $"zone {i}", new Vector3(i * 4, 0, 12), new Vector3(2, 2, 4)).AddComponent<CountTriggers>());
        }
        // Its face at z = 14 holds the player at z = 13.5, inside the row of zones.
        Wall(world, new Vector3(0, 0, 14.5f), new Vector3(200, 4, 1));
        var player = Player(world, new Vector3(0, 0, 12)).GetComponent<Rigidbody>()!;
        // The z part keeps pressing the player against the wall while the x part carries it along
        // the zones.
        player.velocity = new Vector3(15, 0, 10);
        var physics = world.Physics();

        // The body runs inside the measured span too, so it must not allocate either: building a
        // string or using LINQ here would fail the test.
        void Run(int steps)
        {
            for (var step = 0; step < steps; step++)
            {
                // The player runs back and forth along the wall through the zones; the cars drive.
                var x = player.transform.position.X;
                // Turns only while the player is still heading outwards. Without the velocity test
                // it would flip again on the next step if x were still past the limit, and could
                // get stuck there.
                if ((x > 55 && player.velocity.X > 0) || (x < 0 && player.velocity.X < 0))
                {
                    player.velocity = new Vector3(-player.velocity.X, 0, 10);
                }
                foreach (var car in cars)
                {
                    car.MovePosition(car.transform.position + new Vector3(0.3f, 0, 0));
                }
                physics.FixedStep();
            }
        }

        // Lets one-off allocations, such as growing buffers, happen before the measurement.
        Run(400);
        // Summed before the first byte reading, because LINQ may allocate.
        var entersBefore = counters.Sum(c => c.Count);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(400);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Without this check, a scene in which nothing touched would pass with zero bytes.
        Assert.True(counters.Sum(c => c.Count) - entersBefore > 20, "the measured steps raised too few events to count");
    }

    /// <summary>
    /// Adds enters and exits into one number, so a full pass through a zone counts two.
    /// </summary>
    private sealed class CountTriggers : Component
    {
        public int Count { get; private set; }

        protected internal override void OnTriggerEnter(Collider other) => Count++;

        protected internal override void OnTriggerExit(Collider other) => Count++;
    }
}
