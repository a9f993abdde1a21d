/*
 * Checks that fixed steps come at fifty a second of game time, however long the frames are. Hooks
 * on a test object count the FixedUpdate calls or note the delta time seen in each phase. The
 * worlds differ only in the cap on fixed steps per frame.
 */
namespace Grillhouse.Platform.Tests.Runtime;

public sealed class FixedStepTests
{
    [Theory]
    [InlineData(60, 1)]
    [InlineData(60, 10)]
    [InlineData(30, 10)]
    [InlineData(144, 10)]
    [InlineData(50, 10)]
    public void Fixed_steps_keep_to_fifty_a_second_whatever_the_frame_rate(int framesPerSecond, int seconds)
    {
        using var world = TestWorlds.Create();
        var steps = 0;
        world.CreateObject("counter").AddComponent<Hooks>().EveryFixedUpdate = () => steps++;

        world.StepFrames(framesPerSecond * seconds, 1f / framesPerSecond);

        // One step either way is allowed, as summed float frame times can fall just short of a
        // step's edge or just past it.
        Assert.InRange(steps, 50 * seconds - 1, 50 * seconds + 1);
    }

    /// <summary>
    /// A step is 0.02 seconds. Two seconds hold 100 steps, cut to the cap of 8; 0.1 holds 5, under
    /// the cap; 0.5 holds 25, cut to 3.
    /// </summary>
    [Theory]
    [InlineData(2f, 8, 8)]
    [InlineData(0.1f, 8, 5)]
    [InlineData(0.5f, 3, 3)]
    public void A_long_frame_runs_at_most_the_capped_steps_and_does_not_catch_up_later(float longFrame, int cap, int expectedSteps)
    {
        using var world = TestWorlds.Create(maxFixedSteps: cap);
        var steps = 0;
        world.CreateObject("counter").AddComponent<Hooks>().EveryFixedUpdate = () => steps++;

        world.Step(longFrame);
        var inLongFrame = steps;
        world.StepFrames(60);

        Assert.Equal(expectedSteps, inLongFrame);
        // The next 60 frames bring only their own 50 or so steps. Had the first case kept its
        // surplus, up to 92 more would follow.
        Assert.InRange(steps - inLongFrame, 49, 51);
    }

    [Fact]
    public void Delta_time_is_the_fixed_step_inside_FixedUpdate_and_the_frame_time_elsewhere()
    {
        using var world = TestWorlds.Create();
        var seen = new List<(string Phase, float DeltaTime)>();
        var hooks = world.CreateObject("clock").AddComponent<Hooks>();
        hooks.EveryFixedUpdate = () => seen.Add(("fixed", world.Time.deltaTime));
        hooks.EveryUpdate = () => seen.Add(("update", world.Time.deltaTime));
        hooks.EveryLateUpdate = () => seen.Add(("late", world.Time.deltaTime));

        world.Step(0.05f);

        // 0.05 seconds hold two whole steps of 0.02, and the 0.01 left over runs none in this
        // frame.
        Assert.Equal([("fixed", 0.02f), ("fixed", 0.02f), ("update", 0.05f), ("late", 0.05f)], seen);
    }
}
