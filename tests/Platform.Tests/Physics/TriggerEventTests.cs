/*
 * Checks which overlaps raise trigger enter and exit events, who hears them and in what order. A
 * test places zones and bodies, attaches TriggerLog receivers, steps the world and compares the
 * shared log. Contacts are worked out in the fixed step, so a move made between steps shows up in
 * the next one. Each frame here is one fixed step, so the number that starts a log line is also
 * the step in which the event came.
 */
using System.Numerics;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Physics;
using Grillhouse.Platform.Runtime;
using static Grillhouse.Platform.Tests.Physics.PhysicsScene;

namespace Grillhouse.Platform.Tests.Physics;

public class TriggerEventTests
{
    [Fact]
    public void Player_walking_through_a_zone_enters_once_stays_quiet_and_exits_once()
    {
        using var world = NewWorld();
        // The zone spans x 4..6; the capsule's edge is 0.5 ahead of its centre, which moves 0.1 a step.
        var zone = Zone(world, "zone", new Vector3(5, 0, 0), new Vector3(2, 2, 2));
        var player = Player(world, Vector3.Zero);
        player.GetComponent<Rigidbody>()!.velocity = new Vector3(5, 0, 0);
        var log = TriggerLog.On(zone, player);

        // 100 steps carry the player to x = 10, well past the zone, so a repeated enter or exit
        // would show up in the log.
        Steps(world, 100);

        // Touching counts: in at x = 3.5 (step 35), still in at x = 6.5 (step 65), out at step 66.
        Assert.Equal(
            ["35 zone enter player:Player", "35 player enter zone:Untagged", "66 zone exit player:Player", "66 player exit zone:Untagged"],
            log);
    }

    [Fact]
    public void A_player_moved_by_its_transform_each_frame_is_seen_like_one_moved_by_velocity()
    {
        using var world = NewWorld();
        var zone = Zone(world, "zone", new Vector3(0, 0, 5), new Vector3(2, 2, 2));
        var player = Player(world, Vector3.Zero);
        // Adds 0.2 a frame, which takes the player to z = 24 in 120 frames, right through the zone
        // at z 4 to 6.
        player.AddComponent(new WalkForward(10));
        var log = TriggerLog.On(zone);

        Steps(world, 120);

        // Cuts the frame number and the space after it off each line, so the test fixes the order
        // of events but not their exact frames.
        Assert.Equal(["zone enter player:Player", "zone exit player:Player"], log.Select(line => line[(line.IndexOf(' ') + 1)..]));
    }

    [Fact]
    public void Every_component_of_both_objects_hears_and_so_does_the_body_that_carries_a_child_collider()
    {
        using var world = NewWorld();
        var zone = Zone(world, "zone", Vector3.Zero, new Vector3(4, 4, 4));
        var player = world.CreateObject("player");
        player.AddComponent<Rigidbody>();
        var body = world.CreateObject("body", player.transform);
        body.tag = "Player";
        body.AddComponent<CapsuleCollider>();
        // The zone is listed twice and gets two receivers, hence its two equal lines. The collider
        // sits on "body" and the rigid body on its parent, and both objects hear.
        var log = TriggerLog.On(zone, zone, body, player);

        world.Step(Step);

        Assert.Equal(
            ["1 zone enter body:Player", "1 zone enter body:Player", "1 body enter zone:Untagged", "1 player enter zone:Untagged"],
            log);
    }

    [Fact]
    public void A_collider_follows_the_body_it_is_moved_under_and_a_zone_follows_its_own_moves_and_size()
    {
        using var world = NewWorld();
        var zone = Zone(world, "zone", Vector3.Zero, new Vector3(2, 2, 2));
        var part = world.CreateObject("part");
        part.AddComponent<SphereCollider>();
        var log = TriggerLog.On(zone);
        // Zone and part overlap already, but neither has a rigid body, so nothing is raised.
        world.Step(Step);
        Assert.Empty(log);

        var carrier = world.CreateObject("carrier");
        carrier.AddComponent<Rigidbody>();
        // The new parent gives the part a rigid body, which turns the existing overlap into an
        // enter in step 2.
        part.transform.SetParent(carrier.transform);
        world.Step(Step);
        // The zone now spans x 9 to 11 and leaves the part behind at the origin.
        zone.transform.position = new Vector3(10, 0, 0);
        world.Step(Step);
        // A width of 30 about x = 10 spans -5 to 25, which takes the part in again without moving
        // any object.
        zone.GetComponent<BoxCollider>()!.size = new Vector3(30, 2, 2);
        world.Step(Step);

        Assert.Equal(["2 zone enter part:Untagged", "3 zone exit part:Untagged", "4 zone enter part:Untagged"], log);
    }

    [Theory]
    [InlineData(true, false, false, true, true)]     // a zone and a walking body: the usual case
    [InlineData(true, true, true, true, true)]       // two triggers on two bodies
    [InlineData(true, false, false, false, false)]   // nothing moves either side
    [InlineData(false, false, false, true, false)]   // a solid box against a solid body: a wall, not a zone
    [InlineData(false, true, false, true, false)]    // two solid bodies
    public void Only_pairs_with_a_trigger_and_a_rigid_body_raise_events(
        bool zoneIsTrigger, bool zoneHasBody, bool playerIsTrigger, bool playerHasBody, bool raises)
    {
        // Both objects stay at the origin and overlap in every case, so the flags alone decide.
        // The bodies are kinematic, so neither gravity nor a solid box can move them apart.
        using var world = NewWorld();
        var zone = world.CreateObject("zone");
        if (zoneHasBody)
        {
            zone.AddComponent<Rigidbody>().isKinematic = true;
        }
        zone.AddComponent<BoxCollider>().isTrigger = zoneIsTrigger;
        var player = world.CreateObject("player");
        if (playerHasBody)
        {
            player.AddComponent<Rigidbody>().isKinematic = true;
        }
        player.AddComponent<SphereCollider>().isTrigger = playerIsTrigger;
        var log = TriggerLog.On(zone, player);

        world.Step(Step);

        // One pair gives one line per receiver, so a raised enter counts 2.
        Assert.Equal(raises ? 2 : 0, log.Count);
    }

    [Fact]
    public void Colliders_of_one_body_never_trigger_each_other()
    {
        using var world = NewWorld();
        var player = Player(world, Vector3.Zero);
        var reach = world.CreateObject("reach", player.transform);
        // This trigger overlaps the player's capsule and a rigid body is present, so it is the
        // shared body that has to keep the pair quiet.
        reach.AddComponent<SphereCollider>().isTrigger = true;
        var log = TriggerLog.On(player, reach);

        Steps(world, 3);

        Assert.Empty(log);
    }

    [Fact]
    public void Zones_entered_in_one_step_are_reported_in_the_order_they_were_made()
    {
        using var world = NewWorld();
        // The names are not in alphabetical order, so sorting by name would give a different log.
        var names = new[] { "c", "a", "b" };
        var zones = names.Select(name => Zone(world, name, new Vector3(0, 0, 3), new Vector3(2, 2, 2))).ToArray();
        var player = Player(world, Vector3.Zero);
        var log = TriggerLog.On(zones);

        // The zones begin at z = 2 and the capsule ends at 0.5, so the first step finds no
        // contact.
        world.Step(Step);
        Assert.Empty(log);
        player.transform.position = new Vector3(0, 0, 3);
        world.Step(Step);

        Assert.Equal(["2 c enter player:Player", "2 a enter player:Player", "2 b enter player:Player"], log);
    }

    [Fact]
    public void Stepping_from_one_zone_into_the_next_reports_the_exit_before_the_enter()
    {
        using var world = NewWorld();
        // Being made before the other zone, this one would report first if creation order alone
        // decided; the exit must still come before its enter.
        var later = Zone(world, "later", new Vector3(10, 0, 0), new Vector3(2, 2, 2));
        var first = Zone(world, "first", Vector3.Zero, new Vector3(2, 2, 2));
        var player = Player(world, Vector3.Zero);
        var log = TriggerLog.On(later, first);

        world.Step(Step);
        player.transform.position = new Vector3(10, 0, 0);
        world.Step(Step);

        Assert.Equal(["1 first enter player:Player", "2 first exit player:Player", "2 later enter player:Player"], log);
    }

    [Fact]
    public void A_failing_receiver_is_logged_and_the_others_still_hear()
    {
        // Rethrowing is off, since otherwise the exception would leave Step and end the test.
        using var world = NewWorld(rethrow: false);
        var zone = Zone(world, "zone", Vector3.Zero, new Vector3(2, 2, 2));
        // Throws on the same object that carries the log receiver, so one component's failure must
        // not cost its neighbour the event.
        zone.AddComponent<FailOnEnter>();
        var log = TriggerLog.On(zone);
        Player(world, Vector3.Zero);

        world.Step(Step);

        Assert.Equal(["1 zone enter player:Player"], log);
        // The failure must be logged exactly once, naming the callback that threw.
        var error = Assert.Single(((MemoryLog)world.Device.Log).Entries);
        Assert.Contains("OnTriggerEnter", error.Message);
    }

    /// <summary>Moves its object by its transform in Update, as the game's character does.</summary>
    private sealed class WalkForward(float speed) : Component
    {
        /// <summary>
        /// Speed is in units per second: scaled by the frame time, 10 gives 0.2 in a frame of 0.02
        /// s.
        /// </summary>
        protected internal override void Update() => transform.position += Vector3.UnitZ * (speed * World.Time.deltaTime);
    }

    private sealed class FailOnEnter : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("broken zone");
    }
}
