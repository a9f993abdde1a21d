/*
 * Checks how a rigid body's position follows from velocity, gravity and MovePosition over fixed
 * steps. Each test builds its own world, sets up its bodies, advances time and compares the
 * transform. The bodies carry no collider here, so no wall or contact plays a part. Sums that
 * gather rounding are compared within a tolerance, while a body that must stay put is compared
 * exactly.
 */
using System.Numerics;
using Grillhouse.Platform.Physics;
using static Grillhouse.Platform.Tests.Physics.PhysicsScene;

namespace Grillhouse.Platform.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void Velocity_moves_a_body_its_length_in_one_second_of_fixed_steps()
    {
        using var world = NewWorld();
        var body = world.CreateObject("body").AddComponent<Rigidbody>();
        body.transform.position = new Vector3(1, 2, 3);
        body.velocity = new Vector3(3, 0, -1.5f);

        // A frame of 0.0167 s is shorter than a step of 0.02 s, so leftover time has to carry over
        // from frame to frame.
        for (var frame = 0; frame < 60; frame++)
        {
            world.Step(1 / 60f);
        }

        // 60 frames of 1/60 s owe 50 fixed steps of 0.02 s.
        AssertNear(new Vector3(4, 2, 1.5f), body.transform.position);
        Assert.Equal(new Vector3(3, 0, -1.5f), body.velocity);
    }

    [Fact]
    public void A_body_under_a_moved_parent_moves_in_world_axes()
    {
        using var world = NewWorld();
        var parent = world.CreateObject("parent");
        parent.transform.SetLocalEuler(new Vector3(0, 90, 0));
        parent.transform.localScale = new Vector3(2, 2, 2);
        var body = world.CreateObject("body", parent.transform).AddComponent<Rigidbody>();
        // Applied to the local position, this velocity would be turned onto x and doubled by the
        // parent, ending at (2, 0, 0).
        body.velocity = new Vector3(0, 0, 1);

        Steps(world, 50);

        AssertNear(new Vector3(0, 0, 1), body.transform.position);
    }

    [Fact]
    public void Gravity_pulls_only_bodies_that_use_it()
    {
        using var world = NewWorld();
        var falling = world.CreateObject("falling").AddComponent<Rigidbody>();
        falling.useGravity = true;
        var resting = world.CreateObject("resting").AddComponent<Rigidbody>();

        // Moving before updating the velocity would sum 0 to 49, which is 1225 and not 1275, and
        // end at -4.807 where -5.003 is expected.
        Steps(world, 50);

        // Velocity first, then position, each step: y = -g dt² (1 + 2 + ... + 50).
        Assert.Equal(-9.81f * 0.02f * 0.02f * 1275, falling.transform.position.Y, 3);
        Assert.Equal(-9.81f, falling.velocity.Y, 3);
        Assert.Equal(Vector3.Zero, resting.transform.position);
    }

    [Fact]
    public void A_kinematic_body_ignores_velocity_and_gravity_and_goes_where_it_is_moved()
    {
        using var world = NewWorld();
        var body = world.CreateObject("car").AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = true;
        body.velocity = new Vector3(10, 0, 0);

        Steps(world, 5);
        Assert.Equal(Vector3.Zero, body.transform.position);

        body.MovePosition(new Vector3(4, 0, 7));
        // The move waits for the next fixed step, so the transform has not changed yet.
        Assert.Equal(Vector3.Zero, body.transform.position);
        world.Step(Step);
        Assert.Equal(new Vector3(4, 0, 7), body.transform.position);
    }

    [Fact]
    public void MovePosition_takes_the_place_of_one_step_of_velocity_on_a_dynamic_body()
    {
        using var world = NewWorld();
        var body = world.CreateObject("body").AddComponent<Rigidbody>();
        body.velocity = new Vector3(0, 0, 5);

        body.MovePosition(new Vector3(1, 0, 0));
        world.Step(Step);
        AssertNear(new Vector3(1, 0, 0), body.transform.position);
        // One step uses up the target; velocity then resumes and adds 5 * 0.02 = 0.1 along z.
        world.Step(Step);
        AssertNear(new Vector3(1, 0, 0.1f), body.transform.position);
    }

    [Fact]
    public void A_hidden_body_stands_still()
    {
        using var world = NewWorld();
        var body = world.CreateObject("body").AddComponent<Rigidbody>();
        body.velocity = Vector3.UnitX;
        // Had it stayed active, ten steps at speed 1 would have brought it to x = 0.2.
        body.gameObject.SetActive(false);

        Steps(world, 10);

        Assert.Equal(Vector3.Zero, body.transform.position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
