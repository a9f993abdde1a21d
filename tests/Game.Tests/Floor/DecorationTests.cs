/*
 * Checks three components that animate scenery by themselves: a spinner, a size pulse and a
 * billboard that copies a camera's direction. Each test builds its own game with bare objects,
 * steps frames of a chosen length and reads the transform afterwards. The components act only
 * during a step, so a change made by a test shows after the next one. The AssertSame helpers
 * compare turns and vectors within a small tolerance.
 */
using System.Numerics;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Tweens;

namespace Grillhouse.Game.Tests.Floor;

public sealed class DecorationTests
{
    private const float ToRadians = MathF.PI / 180f;

    /// <summary>
    /// The dot product is the cosine of half the angle between the two turns, so this limit lets
    /// through about half a degree of difference.
    /// </summary>
    private static void AssertSame(Quaternion expected, Quaternion actual)
    {
        // q and -q are the same turn.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, got {actual}");
    }

    private static void AssertSame(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The last case runs 48 frames of 1/24 s, which is two seconds and 600 degrees. That is the
    /// same turn as 240 degrees, so whole circles drop out of the comparison.
    /// </summary>
    [Theory]
    [InlineData(60, 60)]
    [InlineData(30, 30)]
    [InlineData(144, 144)]
    [InlineData(24, 48)]
    public void A_default_spinner_turns_300_degrees_a_second_about_its_own_z_at_any_frame_rate(int framesPerSecond, int frames)
    {
        using var game = new TestGame();
        var sign = game.World.CreateObject("Sign");
        sign.AddComponent<ObjectRotator>();

        game.Host.Step(frames, 1f / framesPerSecond);

        var seconds = frames / (float)framesPerSecond;
        AssertSame(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 300 * seconds * ToRadians), sign.transform.localRotation);
    }

    [Fact]
    public void A_spinner_turns_about_its_own_axes_x_before_y_in_the_same_frame()
    {
        using var game = new TestGame();
        var sign = game.World.CreateObject("Sign");
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        sign.transform.localRotation = tilt;
        // Z is switched off by hand because a spinner turns about Z by default. At 90 degrees a
        // second, the single one-second frame below gives exactly a quarter turn on each axis.
        sign.AddComponent(new ObjectRotator { rotateX = true, rotateY = true, rotateZ = false, veloRotacao = 90 });

        game.Host.Step(1, 1f);

        // A quarter turn about its own X (world +Y after the roll), then a quarter turn about its own Y as that left it.
        var quarter = MathF.PI / 2;
        // A factor multiplied on the right turns about the object's own axes as the factors to its
        // left leave them. Swapping X and Y would give another result, so this pins the order.
        AssertSame(tilt * Quaternion.CreateFromAxisAngle(Vector3.UnitX, quarter) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, quarter), sign.transform.localRotation);
    }

    [Fact]
    public void The_size_pulse_rests_at_1_and_swings_a_thirtieth_either_way_by_the_running_time()
    {
        using var game = new TestGame();
        var coin = game.World.CreateObject("Coin");
        // Starts at 3 so the check for 1 at the end shows that the component sets its own base
        // size.
        var pulse = coin.AddComponent(new AlteradorDeTamanho { baseSize = 3 });
        // The first fixed step comes in the second frame of 1/60 s.
        game.Host.Step(2);
        var lowest = float.MaxValue;
        var highest = float.MinValue;

        // 118 steps after the first two make 120 frames, or two seconds. One swing of sin(5.5t)
        // takes about 1.14 s, so both extremes are passed.
        for (var frame = 2; frame < 120; frame++)
        {
            game.Host.Step();
            Assert.Equal(new Vector3(pulse.anim), coin.transform.localScale);
            lowest = MathF.Min(lowest, pulse.anim);
            highest = MathF.Max(highest, pulse.anim);
        }

        Assert.Equal(1f, pulse.baseSize);
        Assert.Equal(1 - 1 / 30f, lowest, 3);
        Assert.Equal(1 + 1 / 30f, highest, 3);
        // 120 frames of 1/60 s end on a fixed step at 2 s.
        Assert.Equal(1 + MathF.Sin(2 * 5.5f) / 30, pulse.anim, 5);
    }

    [Fact]
    public void The_size_pulse_waits_while_a_tween_scales_the_object_and_resumes_after()
    {
        using var game = new TestGame();
        var coin = game.World.CreateObject("Coin");
        var pulse = coin.AddComponent<AlteradorDeTamanho>();
        game.Host.Step(10);
        var tweens = game.World.Tweens();
        Feedback.Pop(tweens, coin);
        // Read before any further step, so it is the value at which the pulse has to stand still
        // while the tween runs.
        var held = pulse.anim;

        game.Host.Step(6);
        Assert.True(tweens.IsTweening(coin));
        Assert.Equal(held, pulse.anim);
        // The scale has left the held value although the pulse has not moved, so it is the tween
        // that sets it.
        Assert.NotEqual(new Vector3(held), coin.transform.localScale);

        game.Host.StepUntil(() => !tweens.IsTweening(coin));
        // The pulse changes on fixed steps, which do not fall in every frame. Two frames contain
        // at least one.
        game.Host.Step(2);
        Assert.NotEqual(held, pulse.anim);
        Assert.Equal(new Vector3(pulse.anim), coin.transform.localScale);
    }

    /// <summary>
    /// The third camera looks almost straight down. Its 0.01 in Z keeps the direction off the exact
    /// vertical, where upright would have no meaning.
    /// </summary>
    [Theory]
    [InlineData(0, 15, -15, 0, 0, -1)]
    [InlineData(10, 4, 3, -2, 0, 8)]
    [InlineData(0, 20, 0.01f, 0, 0, 0)]
    public void A_billboard_looks_the_way_the_main_camera_looks_upright_after_the_camera_moves(float x, float y, float z, float atX, float atY, float atZ)
    {
        using var game = new TestGame();
        var camera = game.World.CreateObject("Main Camera");
        camera.tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        var icon = game.World.CreateObject("Icon");
        icon.transform.position = new Vector3(3, 2, 5);
        icon.AddComponent<LookAtCameraScript>();
        // Lets the billboard settle on the camera's first pose, so the checks below show that it
        // follows a later move.
        game.Host.Step();

        camera.transform.position = new Vector3(x, y, z);
        camera.transform.LookAt(new Vector3(atX, atY, atZ));
        game.Host.Step();

        // The icon takes the camera's direction and does not point at the camera. As it stands off
        // to the side, the two would differ.
        AssertSame(camera.transform.forward, icon.transform.forward);
        // A right axis without height means the icon is not rolled to either side.
        Assert.Equal(0, icon.transform.right.Y, 4);
        Assert.Equal(new Vector3(3, 2, 5), icon.transform.position);
    }

    [Fact]
    public void A_billboard_given_a_camera_follows_that_one_instead_of_the_main_camera()
    {
        using var game = new TestGame();
        var main = game.World.CreateObject("Main Camera");
        main.tag = Camera.MainCameraTag;
        main.AddComponent<Camera>();
        main.transform.LookAt(new Vector3(0, 0, 10));
        var other = game.World.CreateObject("Other camera");
        // Looks another way than the main camera, so following the wrong one would fail. It needs
        // no Camera component, as the billboard is given only a transform.
        other.transform.LookAt(new Vector3(10, -4, 0));
        var icon = game.World.CreateObject("Icon");
        icon.AddComponent(new LookAtCameraScript { cameraTF = other.transform });

        game.Host.Step();

        AssertSame(other.transform.forward, icon.transform.forward);
    }

    /// <summary>
    /// The text picks the branch of the switch below. Anything but the first text turns the camera,
    /// so a new case needs a branch of its own.
    /// </summary>
    [Theory]
    [InlineData("turned by something else")]
    [InlineData("its camera turned")]
    public void A_settled_billboard_faces_the_camera_again_the_frame_after_a_change(string change)
    {
        using var game = new TestGame();
        var camera = game.World.CreateObject("Camera");
        camera.transform.LookAt(new Vector3(0, -1, 4));
        var icon = game.World.CreateObject("Icon");
        icon.transform.position = new Vector3(3, 2, 5);
        icon.AddComponent(new LookAtCameraScript { cameraTF = camera.transform });
        game.Host.Step(3);

        switch (change)
        {
            case "turned by something else": icon.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1); break;
            default: camera.transform.LookAt(new Vector3(5, 2, 0)); break;
        }
        // A single frame has to be enough to correct the billboard, even after it had come to
        // rest.
        game.Host.Step();

        AssertSame(camera.transform.forward, icon.transform.forward);
    }
}
