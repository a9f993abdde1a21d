/*
 * Tests when delayed and repeating calls fire, in what order, and what cancels them. Most tests
 * schedule through a Hooks component, which becomes the owner of the call, then step the world and
 * compare frame numbers or log entries. Frames last a sixtieth of a second unless a test passes
 * its own length, so a delay of one second is 60 frames.
 */
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Tests.Runtime;

public sealed class SchedulerTests
{
    [Theory]
    [InlineData(1f, 60, 60)]
    [InlineData(0.5f, 60, 30)]
    [InlineData(0f, 60, 1)]
    [InlineData(1f, 30, 30)]
    [InlineData(0.1f, 50, 5)]
    public void A_delayed_call_fires_in_the_first_frame_that_reaches_its_time(float delay, int framesPerSecond, int expectedFrame)
    {
        using var world = TestWorlds.Create();
        var owner = world.CreateObject("owner").AddComponent<Hooks>();
        var fired = new List<(int Frame, double Time)>();
        owner.Invoke(() => fired.Add((world.Time.frameCount, world.Time.time)), delay);

        // Runs for two seconds, past the longest delay, so that a call firing twice would be
        // caught by Assert.Single.
        world.StepFrames(framesPerSecond * 2, 1f / framesPerSecond);

        var (frame, time) = Assert.Single(fired);
        Assert.Equal(expectedFrame, frame);
        Assert.InRange(time, delay - 1e-6, delay + 1.0 / framesPerSecond + 1e-6);
    }

    [Fact]
    public void A_delay_counts_from_the_frame_the_call_was_made_in()
    {
        using var world = TestWorlds.Create();
        var hooks = world.CreateObject("owner").AddComponent<Hooks>();
        var firedAt = 0;
        hooks.EveryUpdate = () =>
        {
            if (world.Time.frameCount == 10)
            {
                hooks.Invoke(() => firedAt = world.Time.frameCount, 1f);
            }
        };

        world.StepFrames(100);

        // Made in frame 10 with a delay of 60 frames, so it is due in frame 70.
        Assert.Equal(70, firedAt);
    }

    [Fact]
    public void A_repeating_call_fires_in_the_first_frame_and_then_on_each_whole_second()
    {
        using var world = TestWorlds.Create();
        var owner = world.CreateObject("owner").AddComponent<Hooks>();
        var frames = new List<int>();
        owner.InvokeRepeating(() => frames.Add(world.Time.frameCount), 0f, 1f);

        world.StepFrames(181);

        // Due times run 0, 1, 2, 3 seconds from the first due time, not from the last firing.
        // Counting from the firing in frame 1 would give 61, 121 and 181, which the 181 frames are
        // long enough to show.
        Assert.Equal([1, 60, 120, 180], frames);
    }

    [Fact]
    public void A_repeating_call_fires_once_in_a_long_frame_and_catches_up_over_the_next_frames()
    {
        using var world = TestWorlds.Create();
        var owner = world.CreateObject("owner").AddComponent<Hooks>();
        var fired = 0;
        owner.InvokeRepeating(() => fired++, 0f, 0.5f);

        // Five calls are due by 2 s, at 0, 0.5, 1, 1.5 and 2, but one fires per frame. The next
        // three frames bring the total to 4, the one after to 5, and then nothing is due until 2.5
        // s.
        world.Step(2f);
        var inLongFrame = fired;
        world.StepFrames(3);
        var caughtUp = fired;
        world.StepFrames(3);

        Assert.Equal((1, 4, 5), (inLongFrame, caughtUp, fired));
    }

    [Fact]
    public void CancelInvoke_drops_every_call_of_its_owner_and_only_those()
    {
        using var world = TestWorlds.Create();
        var owner = world.CreateObject("owner").AddComponent<Hooks>();
        var other = world.CreateObject("other").AddComponent<Hooks>();
        var fired = new List<string>();
        owner.InvokeRepeating(() => fired.Add("repeating"), 0f, 0.25f);
        owner.Invoke(() => fired.Add("once"), 1f);
        other.Invoke(() => fired.Add("other"), 1f);
        // Long enough for the repeating call at 0, 0.25 and 0.5 s, and too short for the calls due
        // at 1 s.
        world.StepFrames(31);

        owner.CancelInvoke();
        world.StepFrames(120);

        Assert.Equal(["repeating", "repeating", "repeating", "other"], fired);
    }

    [Fact]
    public void A_cancelled_call_does_not_fire_even_when_due_in_the_same_frame()
    {
        using var world = TestWorlds.Create();
        var owner = world.CreateObject("owner").AddComponent<Hooks>();
        var fired = new List<string>();
        // Declared first because the lambda captures the variable, not its value: it is null when
        // the first call is scheduled and set by the time that call fires.
        ScheduledCall? second = null;
        owner.Invoke(() => { fired.Add("first"); second!.Cancel(); }, 0.1f);
        second = owner.Invoke(() => fired.Add("second"), 0.1f);

        world.StepFrames(30);

        Assert.Equal(["first"], fired);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Destroying_the_owner_drops_its_calls(bool destroyInTheFrameTheCallIsDue)
    {
        using var world = TestWorlds.Create();
        var hooks = world.CreateObject("hooks").AddComponent<Hooks>();
        var owner = world.CreateObject("owner").AddComponent<Hooks>();
        var fired = 0;
        owner.Invoke(() => fired++, 0.5f);
        owner.InvokeRepeating(() => fired++, 0.5f, 0.5f);
        // The calls are due at 0.5 s, which is frame 30. Destroying the owner in that frame's
        // Update still stops them, because due calls run after Update.
        var destroyAt = destroyInTheFrameTheCallIsDue ? 30 : 10;
        hooks.EveryUpdate = () =>
        {
            if (world.Time.frameCount == destroyAt)
            {
                world.Destroy(owner.gameObject);
            }
        };

        world.StepFrames(120);

        Assert.Equal(0, fired);
    }

    [Fact]
    public void Calls_due_in_one_frame_run_in_order_of_due_time_then_of_scheduling()
    {
        using var world = TestWorlds.Create();
        var owner = world.CreateObject("owner").AddComponent<Hooks>();
        var fired = new List<string>();
        owner.Invoke(() => fired.Add("late"), 0.5f);
        owner.Invoke(() => fired.Add("early"), 0.25f);
        world.Scheduler.After(0.5f, () => fired.Add("late, scheduled after"));
        // Ties with "early" on due time but was scheduled later, so it comes second. The interval
        // of 10 s keeps it from firing again.
        owner.InvokeRepeating(() => fired.Add("repeating"), 0.25f, 10f);

        // One long frame makes all four calls due together, so the order cannot come from the
        // frames they fall in.
        world.Step(1f);

        Assert.Equal(["early", "repeating", "late", "late, scheduled after"], fired);
    }
}
