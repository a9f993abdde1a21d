/*
 * Builds the worlds and objects that the physics tests share. A test makes a world, fills it
 * through the object builders, advances it and disposes it itself. Positions are centres and sizes
 * are full lengths, so a size of 2 at x = 5 spans 4 to 6.
 */
using System.Numerics;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Physics;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;

namespace Grillhouse.Platform.Tests.Physics;

/// <summary>Small worlds for the physics tests: a walking player capsule, box zones and walls.</summary>
internal static class PhysicsScene
{
    /// <summary>One frame of exactly one fixed step.</summary>
    public const float Step = 0.02f;

    /// <summary>
    /// With rethrow on, an exception in a component reaches the test; with it off, the exception
    /// goes to the device's log.
    /// </summary>
    public static World NewWorld(bool rethrow = true) => new(new WorldSetup
    {
        Store = new MemoryStateStore(),
        Device = Devices.Headless(new DateTime(2026, 12, 5)),
        RethrowErrors = rethrow,
    });

    /// <summary>An upright capsule of radius 0.5 and height 2 on a rigid body, tagged "Player".</summary>
    public static GameObject Player(World world, Vector3 at, string name = "player", string tag = "Player", bool kinematic = false)
    {
        var player = world.CreateObject(name);
        player.tag = tag;
        player.transform.position = at;
        player.AddComponent<Rigidbody>().isKinematic = kinematic;
        // Radius and height are not set here, so the tests' numbers rest on the collider's own
        // defaults.
        player.AddComponent<CapsuleCollider>();
        return player;
    }

    /// <summary>
    /// A trigger box with no rigid body, so it raises events only when the other collider belongs
    /// to one.
    /// </summary>
    public static GameObject Zone(World world, string name, Vector3 at, Vector3 size)
    {
        var zone = world.CreateObject(name);
        zone.transform.position = at;
        var box = zone.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return zone;
    }

    /// <summary>
    /// Solid and without a rigid body: a box needs both to push bodies out.
    /// </summary>
    public static GameObject Wall(World world, Vector3 at, Vector3 size)
    {
        var wall = world.CreateObject("wall");
        wall.transform.position = at;
        wall.AddComponent<BoxCollider>().size = size;
        return wall;
    }

    /// <summary>
    /// Each pass is one frame and one fixed step, so in a new world the frame count equals the
    /// number of steps.
    /// </summary>
    public static void Steps(World world, int count)
    {
        for (var i = 0; i < count; i++)
        {
            world.Step(Step);
        }
    }
}
