/*
 * Checks how solid boxes push a player's body back out, whether velocity or its transform moved it
 * in. Each test places walls and a player from PhysicsScene, steps the world and compares where
 * the capsule's centre ends up. Against a wall that is its radius of 0.5 short of the face. A
 * further test goes through setups in which no push may happen.
 */
using System.Numerics;
using Grillhouse.Platform.Physics;
using Grillhouse.Platform.Runtime;
using static Grillhouse.Platform.Tests.Physics.PhysicsScene;

namespace Grillhouse.Platform.Tests.Physics;

public class WallTests
{
    [Fact]
    public void A_player_walking_into_a_wall_stops_at_its_face_and_slides_along_it()
    {
        using var world = NewWorld();
        // The wall's near face is at x = 3; the capsule's radius is 0.5.
        Wall(world, new Vector3(4, 0, 0), new Vector3(2, 4, 20));
        var body = Player(world, Vector3.Zero).GetComponent<Rigidbody>()!;
        body.velocity = new Vector3(5, 0, 2);

        // Without the wall, 2 s at speed 5 would reach x = 10. The push cancels the velocity into
        // the face and keeps the part along it, so z still gets 2 * 2 = 4.
        Steps(world, 100);

        Assert.Equal(2.5f, body.transform.position.X, 3);
        Assert.Equal(4f, body.transform.position.Z, 3);
        Assert.Equal(new Vector3(0, 0, 2), body.velocity);
    }

    [Fact]
    public void A_player_moved_into_a_wall_by_its_transform_is_back_out_after_the_next_fixed_step()
    {
        using var world = NewWorld();
        Wall(world, new Vector3(0, 0, 5), new Vector3(20, 4, 2));
        var player = Player(world, Vector3.Zero);
        var walker = player.AddComponent(new WalkForward(20));

        for (var frame = 0; frame < 120; frame++)
        {
            // Six frames owe five fixed steps, so up to two frames of walking, 0.333 each, can
            // fall between steps: 3.5 + 0.667 = 4.167, still under 4.5.
            world.Step(1 / 60f);
            // Frames run between fixed steps, so the capsule may sink in a little, never past its own radius.
            Assert.True(player.transform.position.Z < 4.5f, $"z {player.transform.position.Z} in frame {frame}");
        }
        // Ends the walking, so that the push in the next step is the last thing to move the player
        // before the check.
        walker.enabled = false;
        world.Step(Step);

        Assert.Equal(3.5f, player.transform.position.Z, 3);
    }

    [Fact]
    public void A_player_pushed_into_a_corner_is_pushed_out_of_both_walls()
    {
        using var world = NewWorld();
        Wall(world, new Vector3(3, 0, 0), new Vector3(2, 4, 20));
        Wall(world, new Vector3(0, 0, 3), new Vector3(20, 4, 2));
        var body = Player(world, Vector3.Zero).GetComponent<Rigidbody>()!;
        // The faces are at x = 2 and z = 2. Without them one second would carry the body to 4 on
        // both axes, so both pushes have to hold at once.
        body.velocity = new Vector3(4, 0, 4);

        Steps(world, 50);

        Assert.Equal(1.5f, body.transform.position.X, 3);
        Assert.Equal(1.5f, body.transform.position.Z, 3);
    }

    [Fact]
    public void A_turned_wall_pushes_along_its_own_face_normal()
    {
        using var world = NewWorld();
        var wall = Wall(world, Vector3.Zero, new Vector3(2, 4, 2));
        wall.transform.SetLocalEuler(new Vector3(0, 45, 0));
        // The centre starts 1.273 along the face normal, so the capsule is 0.227 too deep and must
        // end at x = z = 1.061.
        var player = Player(world, new Vector3(0.9f, 0, 0.9f));

        world.Step(Step);

        // The face toward (1, 0, 1) lies 1 from the centre; the capsule's axis ends its radius beyond it.
        var along = Vector3.Dot(player.transform.position, Vector3.Normalize(new Vector3(1, 0, 1)));
        Assert.Equal(1.5f, along, 3);
        // A push along one world axis would change just one of the two, so equal values show that
        // it followed the turned face.
        Assert.Equal(player.transform.position.X, player.transform.position.Z, 3);
    }

    public enum NotPushed { TriggerBox, KinematicPlayer, TriggerPlayer, WallOnABody }

    [Theory]
    [InlineData(NotPushed.TriggerBox)]
    [InlineData(NotPushed.KinematicPlayer)]
    [InlineData(NotPushed.TriggerPlayer)]
    [InlineData(NotPushed.WallOnABody)]
    public void Only_dynamic_solid_bodies_are_pushed_and_only_by_solid_boxes_without_a_body(NotPushed which)
    {
        using var world = NewWorld();
        // The wall spans x 0 to 2 and overlaps the capsule from the start, so any push would show
        // as a changed position.
        var wall = Wall(world, new Vector3(1, 0, 0), new Vector3(2, 4, 2));
        var player = Player(world, Vector3.Zero, kinematic: which == NotPushed.KinematicPlayer);
        // Each case changes one condition of a setup that would otherwise push; KinematicPlayer is
        // already applied where the player is made.
        switch (which)
        {
            case NotPushed.TriggerBox: wall.GetComponent<BoxCollider>()!.isTrigger = true; break;
            case NotPushed.TriggerPlayer: player.GetComponent<CapsuleCollider>()!.isTrigger = true; break;
            case NotPushed.WallOnABody: wall.AddComponent<Rigidbody>().isKinematic = true; break;
        }

        Steps(world, 3);

        Assert.Equal(Vector3.Zero, player.transform.position);
    }

    private sealed class WalkForward(float speed) : Component
    {
        protected internal override void Update() => transform.position += Vector3.UnitZ * (speed * World.Time.deltaTime);
    }
}
