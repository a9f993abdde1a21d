/*
 * Checks how ProceduralAnimation poses a figure from the values set on its Animator: a speed that
 * drives the walk, and an idle number that picks how the body moves at rest. Build makes a small
 * figure with a body pivot and two leg pivots and hands the animation the limbs to move. The tests
 * then step the world and read local positions and rotations. A pose is only applied in frames
 * that are given a draw callback, so the tests pass Drawn wherever the pose should change.
 */
using System.Numerics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Tests.Rendering;

public class ProceduralAnimationTests
{
    private sealed record Figure(Animator animator, Transform body, Transform leftLeg, Transform rightLeg);

    private static Figure Build(World world)
    {
        var skin = new Material(Rgba.White);
        // Each leg pivot sits at the hip with its shin hung half a length below, so turning the
        // pivot swings the leg from its top. The body rests at height 1, which the tests subtract
        // to get its lift.
        var root = new ModelBuilder(world, "Walker")
            .Pivot("Body", new Vector3(0, 1, 0), body => body
                .Pivot("LeftLeg", new Vector3(-0.2f, 0, 0), leg => leg.Part("Shin", Primitive.Capsule, new Vector3(0, -0.5f, 0), new Vector3(0.2f, 1, 0.2f), skin))
                .Pivot("RightLeg", new Vector3(0.2f, 0, 0), leg => leg.Part("Shin", Primitive.Capsule, new Vector3(0, -0.5f, 0), new Vector3(0.2f, 1, 0.2f), skin)))
            .Build();
        var animator = root.AddComponent<Animator>();
        var body = root.transform.Find("Body")!;
        var animation = root.AddComponent<ProceduralAnimation>();
        animation.body = body;
        animation.leftLimbs.Add(body.Find("LeftLeg")!);
        animation.rightLimbs.Add(body.Find("RightLeg")!);
        return new Figure(animator, body, body.Find("LeftLeg")!, body.Find("RightLeg")!);
    }

    /// <summary>The pose is drawing's business: these frames draw, with nothing to draw on.</summary>
    private static readonly Action Drawn = static () => { };

    /// <summary>
    /// In a turn about X alone, the quaternion's X is the sine of half the angle. For 30 degrees it
    /// is about 0.259, whose arcsine is 15 degrees, doubled to 30.
    /// </summary>
    private static float Pitch(Transform limb) => 2 * MathF.Asin(limb.localRotation.X);

    [Fact]
    public void Walking_bobs_the_body_and_swings_the_legs_against_each_other()
    {
        using var world = TestWorlds.Create();
        var figure = Build(world);
        figure.animator.SetFloat("Speed_f", 1f);

        float highest = 0, widest = 0;
        for (var frame = 0; frame < 90; frame++)
        {
            world.Step(TestWorlds.Frame, Drawn);
            highest = MathF.Max(highest, figure.body.localPosition.Y - 1);
            // Keeps the peak over 90 frames, as a single frame may catch the swing anywhere
            // between its ends.
            widest = MathF.Max(widest, MathF.Abs(Pitch(figure.leftLeg)));
            Assert.Equal(-Pitch(figure.leftLeg), Pitch(figure.rightLeg), 4);
        }

        Assert.InRange(highest, 0.05f, 0.0801f);
        Assert.InRange(widest * 180 / MathF.PI, 25f, 35.01f);
        // The bob belongs to the body pivot. The root must stay put, so that the animation does
        // not disturb where the figure is placed.
        Assert.Equal(Vector3.Zero, figure.body.parent!.localPosition);
    }

    [Fact]
    public void Standing_still_leaves_the_legs_at_rest()
    {
        using var world = TestWorlds.Create();
        var figure = Build(world);

        for (var frame = 0; frame < 120; frame++)
        {
            world.Step(TestWorlds.Frame, Drawn);
        }

        Assert.Equal(Quaternion.Identity, figure.leftLeg.localRotation);
        Assert.Equal(Quaternion.Identity, figure.rightLeg.localRotation);
    }

    [Fact]
    public void Each_idle_number_moves_the_body_its_own_way()
    {
        (float lift, float roll, float yaw, float pitch) Motion(int idle)
        {
            using var world = TestWorlds.Create();
            var figure = Build(world);
            figure.animator.SetInteger("Animation_int", idle);
            float lift = 0, roll = 0, yaw = 0, pitch = 0;
            for (var frame = 0; frame < 300; frame++)
            {
                world.Step(TestWorlds.Frame, Drawn);
                var turn = figure.body.localRotation;
                lift = MathF.Max(lift, MathF.Abs(figure.body.localPosition.Y - 1));
                pitch = MathF.Max(pitch, MathF.Abs(turn.X));
                yaw = MathF.Max(yaw, MathF.Abs(turn.Y));
                roll = MathF.Max(roll, MathF.Abs(turn.Z));
            }
            return (lift, roll, yaw, pitch);
        }

        static int Strongest((float lift, float roll, float yaw, float pitch) m)
        {
            float[] figures = [m.lift, m.roll, m.yaw, m.pitch];
            return Array.IndexOf(figures, figures.Max());
        }

        // The indexes follow the order in Strongest, so idle 0 mostly lifts, 1 rolls, 2 yaws and 3
        // pitches. Idle 5 must then match idle 1 exactly.
        Assert.Equal([0, 1, 2, 3], Enumerable.Range(0, 4).Select(idle => Strongest(Motion(idle))));
        Assert.Equal(Motion(1), Motion(5));
    }

    [Fact]
    public void Frames_that_do_not_draw_leave_the_pose_alone_and_the_next_drawn_one_is_where_it_would_have_been()
    {
        (Quaternion leg, Vector3 body) After(bool drawEveryFrame)
        {
            using var world = TestWorlds.Create();
            var figure = Build(world);
            figure.animator.SetFloat("Speed_f", 1f);
            figure.animator.SetInteger("Animation_int", 2);
            // One drawn frame gives both runs the same pose to start from, and gives the undrawn
            // run a pose to hold.
            world.Step(TestWorlds.Frame, Drawn);
            var first = figure.leftLeg.localRotation;
            for (var frame = 0; frame < 40; frame++)
            {
                world.Step(TestWorlds.Frame, drawEveryFrame ? Drawn : null);
            }
            if (!drawEveryFrame)
            {
                Assert.Equal(first, figure.leftLeg.localRotation);
            }
            // The speed changes only after the 40 frames, so the undrawn ones must have moved the
            // walk on at the speed of their own time. Catching up at the new 0.3 would give
            // another pose.
            figure.animator.SetFloat("Speed_f", 0.3f);
            world.Step(TestWorlds.Frame, Drawn);
            return (figure.leftLeg.localRotation, figure.body.localPosition);
        }

        // The comparison is exact, so skipping the drawing may not even change the rounding.
        Assert.Equal(After(drawEveryFrame: true), After(drawEveryFrame: false));
    }
}
