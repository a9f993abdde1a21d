/*
 * Walks the cook of a FloorScene by holding keys or a stick direction, stepping frames and reading
 * where it stands, how it faces and what its animation shows. Input stays held until it is
 * replaced or released, so one call drives many frames. Sixty default steps are one second, and
 * distances are measured from the cook's starting place. The turning arithmetic of AngleDamp is
 * also tested directly, without a scene.
 */
using System.Numerics;
using Grillhouse.Game.Floor;
using Grillhouse.Platform.Input;
using Grillhouse.Game.Scenes.PlayArea;

namespace Grillhouse.Game.Tests.Floor;

/// <summary>The cook walking with the stick: speed, direction, turning, animation, fading controls and walls.</summary>
public sealed class PlayerControlTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// Each level adds 0.05 units a second to the scene's 20, so level 10 gives 20.5 and level 100
    /// gives 25.
    /// </summary>
    [Theory]
    [InlineData(0, 20f)]
    [InlineData(10, 20.5f)]
    [InlineData(100, 25f)]
    public void At_full_deflection_the_cook_covers_the_speed_of_its_speed_level_each_second(int level, float unitsPerSecond)
    {
        using var floor = new FloorScene(level);
        floor.Hold(Key.D);
        floor.Game.Host.Step(60);

        Assert.Equal(unitsPerSecond, floor.Position.X - PlayAreaStart.X, Tolerance);
        Assert.Equal(PlayAreaStart.Z, floor.Position.Z, Tolerance);
    }

    [Fact]
    public void A_speed_upgrade_takes_effect_when_the_speed_is_taken_again()
    {
        using var floor = new FloorScene();
        // Lets the cook take its speed at level 0 first, so the new level can only come from the
        // call below.
        floor.Game.Host.Step();
        floor.Game.Store.writeInt(FloorKeys.SpeedLevel, 20);
        floor.Cook.AtualizarVeloPlayer();

        Assert.Equal(21f, floor.Cook.veloPlayer, Tolerance);
    }

    /// <summary>
    /// At 20 units a second a diagonal covers about 14.14 on each axis. Adding the two keys without
    /// limiting their length would give 28.28.
    /// </summary>
    [Theory]
    [InlineData(Key.W, Key.D)]
    [InlineData(Key.Up, Key.Left)]
    [InlineData(Key.S, Key.A)]
    public void A_diagonal_on_the_keys_is_no_faster_than_a_straight_walk(Key one, Key other)
    {
        using var floor = new FloorScene();
        floor.Hold(one, other);
        floor.Game.Host.Step(60);

        var walked = floor.Position - PlayAreaStart;
        Assert.Equal(20f, walked.Length(), Tolerance);
        Assert.Equal(MathF.Abs(walked.X), MathF.Abs(walked.Z), Tolerance);
    }

    [Fact]
    public void The_cook_is_stopped_by_a_wall_and_slides_along_it()
    {
        using var floor = new FloorScene();
        // The near face is 2.5 units from the start. The wall reaches 20 units either way in Z, so
        // the cook, sliding about 14 in the second, stays beside it.
        var wall = floor.Wall(PlayAreaStart + new Vector3(3, 0, 0), new Vector3(1, 6, 40));
        floor.Hold(Key.D, Key.W);
        floor.Game.Host.Step(60);

        // Pushed out on each physics step, so at most one frame's walk (1/3 unit) into the wall between them.
        var radius = floor.Cook.capsuleCol!.radius;
        Assert.True(floor.Position.X <= wall.bounds.min.X - radius + 20f / 60, $"the cook stood at {floor.Position.X}, inside the wall");
        Assert.True(floor.Position.Z > PlayAreaStart.Z + 10, "the cook went on along the wall");
        // Pushing the cook out of the wall must not leave it any speed, or it would drift after
        // the keys are released.
        Assert.Equal(Vector3.Zero, floor.Cook.rb!.velocity);
    }

    [Fact]
    public void A_long_frame_does_not_carry_the_cook_through_a_counter()
    {
        using var floor = new FloorScene();
        var counter = floor.Wall(PlayAreaStart + new Vector3(1.5f, 0, 0), new Vector3(1.6f, 6, 10));
        floor.Hold(Key.D);
        // A frame of 0.25 s is 5 units of walking, while the counter spans only 0.7 to 2.3 units
        // from the start. Moved in one go, the cook would land beyond it.
        floor.Game.Host.Step(8, 0.25f);

        // The middle is the limit because past it the shortest way out is on the far side.
        Assert.True(floor.Position.X < counter.bounds.center.X, $"the cook stood at {floor.Position.X}, beyond the counter's middle");
    }

    [Theory]
    [InlineData(10)]
    [InlineData(15)]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_cook_covers_its_speed_each_second_at_any_frame_rate_and_still_stops_at_a_counter(int fps)
    {
        // A run without obstacles comes first, in its own scene, to show that the full 20 units
        // are covered before the counter is tested.
        using (var open = new FloorScene())
        {
            open.Hold(Key.D);
            // As many frames as the rate, each 1/fps long, so every case lasts one second. At 10
            // frames a second one frame is 2 units of walking.
            open.Game.Host.Step(fps, 1f / fps);

            Assert.Equal(20f, open.Position.X - PlayAreaStart.X, 0.01f);
        }

        using var walled = new FloorScene();
        var counter = walled.Wall(PlayAreaStart + new Vector3(3, 0, 0), new Vector3(1.6f, 6, 10));
        walled.Hold(Key.D);
        walled.Game.Host.Step(fps, 1f / fps);

        // Each stride is pushed back out, so the cook stands at most one stride (20 × 0.05) into the counter.
        var radius = walled.Cook.capsuleCol!.radius;
        Assert.InRange(walled.Position.X, counter.bounds.min.X - radius - 0.01f, counter.bounds.min.X - radius + 1f);
    }

    /// <summary>
    /// The animation depends on the larger axis, not on the length. (0.4, 0.4) is about 0.57 long
    /// yet gives 0.5, while (0.5, 0) gives 1 and 0.49 on one axis stays at 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f, 0.5f)]
    [InlineData(0.5f, 0f, 1f)]
    [InlineData(0f, -0.49f, 0.5f)]
    [InlineData(-1f, 0f, 1f)]
    public void While_walking_the_controls_fade_and_the_animation_speed_follows_the_deflection(float x, float y, float animation)
    {
        using var floor = new FloorScene();
        floor.Stick(new Vector2(x, y));
        floor.Game.Host.Step();

        Assert.Equal(animation, floor.Cook.anim!.GetFloat(PlayerControl.SpeedParameter));
        Assert.Equal(PlayerControl.WalkingOpacity, floor.Controls.alpha);
        // The stick's Y becomes Z on the floor, and the direction keeps its length.
        Assert.Equal(new Vector3(x, 0, y), floor.Cook.direcaoPlayer);
    }

    [Fact]
    public void A_released_stick_shows_the_controls_again_and_leaves_the_cook_where_and_as_it_stood()
    {
        using var floor = new FloorScene();
        floor.Hold(Key.D);
        floor.Game.Host.Step(30);
        floor.Release();
        // One frame for the cook to take in the release. Only what it does after that has to stand
        // still.
        floor.Game.Host.Step();
        var place = floor.Position;
        // Half a second may leave the turn unfinished, so this also checks that the cook does not
        // go on turning without input.
        var facing = floor.Cook.transform.rotation;
        floor.Game.Host.Step(30);

        Assert.Equal(1f, floor.Controls.alpha);
        Assert.Equal(0f, floor.Cook.anim!.GetFloat(PlayerControl.SpeedParameter));
        Assert.Equal(place, floor.Position);
        Assert.Equal(facing, floor.Cook.transform.rotation);
    }

    [Fact]
    public void The_cook_turns_smoothly_toward_the_stick_and_settles_facing_it()
    {
        using var floor = new FloorScene();
        floor.Hold(Key.D);
        floor.Game.Host.Step();
        var firstStep = floor.Cook.angle;
        floor.Game.Host.Step(89);

        // From facing the camera (180) toward +X (90): part of the way in one frame, all of it within a second and a half.
        Assert.InRange(AngleDamp.Delta(180, firstStep), -89.5f, -0.5f);
        Assert.Equal(0f, AngleDamp.Delta(floor.Cook.angle, 90), 0.01f);
        Assert.Equal(1f, Vector3.Dot(floor.Cook.transform.forward, Vector3.UnitX), Tolerance);
    }

    /// <summary>
    /// From 170 to −170 is 20 degrees upward through 180, not 340 downward. The last value is the
    /// sign the step must have.
    /// </summary>
    [Theory]
    [InlineData(170f, -170f, 1f)]
    [InlineData(-170f, 170f, -1f)]
    [InlineData(10f, -10f, -1f)]
    public void A_turn_takes_the_shorter_way_about_the_circle(float from, float to, float way)
    {
        // The damping keeps its speed here between calls. Zero means the turn starts from rest.
        var velocity = 0f;
        var angle = AngleDamp.Step(from, to, ref velocity, 0.2f, 1 / 60f);

        Assert.True((angle - from) * way > 0, $"turned from {from} to {angle}");
        // The gap is 20 degrees in each case, so one step has to leave less than that.
        Assert.True(MathF.Abs(AngleDamp.Delta(angle, to)) < 20f);
    }

    private static Vector3 PlayAreaStart => CookBuilder.Start;
}
