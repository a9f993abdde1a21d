/*
 * Checks when sequences, written as C# iterators, start, wait, resume and stop while a world is
 * stepped. Tests start a routine on a component, step the world a set number of frames and compare
 * what the routines wrote to the log, usually the frame they ran in. The hooks component sits on
 * an object of its own and runs test code in Update or LateUpdate, so a test can act at a known
 * point of a frame. The frame count is 0 until the first step, which runs as frame 1; a start
 * before stepping therefore shows as frame 0.
 */
using System.Collections;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Tests.Runtime;

public sealed class SequenceTests : IDisposable
{
    /// <summary>
    /// Errors are rethrown by default, so a failure inside a routine or hook fails the test instead
    /// of ending up in the world's log.
    /// </summary>
    private readonly World world = TestWorlds.Create();
    private readonly List<string> log = [];
    private readonly Hooks hooks;
    private readonly Hooks owner;

    public SequenceTests()
    {
        hooks = world.CreateObject("hooks").AddComponent<Hooks>();
        owner = world.CreateObject("owner").AddComponent<Hooks>();
    }

    private int Frame => world.Time.frameCount;

    /// <summary>
    /// The first part runs inside StartSequence itself, which is why "begins 0" stands before the
    /// entry logged after the call. The two null yields end in frames 1 and 2, and the remaining
    /// three frames add nothing.
    /// </summary>
    [Fact]
    public void A_sequence_runs_to_its_first_yield_at_once_and_each_null_yield_waits_one_frame()
    {
        IEnumerator Routine()
        {
            log.Add($"begins {Frame}");
            yield return null;
            log.Add($"resumed {Frame}");
            yield return null;
            log.Add($"ends {Frame}");
        }

        var sequence = owner.StartSequence(Routine());
        log.Add("StartSequence returned");
        world.StepFrames(5);

        Assert.Equal(["begins 0", "StartSequence returned", "resumed 1", "ends 2"], log);
        Assert.False(sequence.IsRunning);
    }

    /// <summary>
    /// At 60 frames a second 0.5 s is 30 frames, so a wait begun in frame 1 ends in frame 31. A
    /// wait of 0.01 s is shorter than a frame of about 0.0167 s, and one of 0 s is over at once,
    /// yet both resume one frame later: in 6 when begun in 5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 30)]
    [InlineData(0.5f, 1, 31)]
    [InlineData(1f, 0, 60)]
    [InlineData(0.01f, 5, 6)]
    [InlineData(0f, 5, 6)]
    public void WaitForSeconds_resumes_in_the_first_later_frame_that_reaches_its_time(float seconds, int startedInFrame, int expectedFrame)
    {
        IEnumerator Routine()
        {
            yield return new WaitForSeconds(seconds);
            log.Add($"resumed {Frame}");
        }

        // Update first runs in frame 1, so the hook below never sees frame 0; a sequence for that
        // frame has to start before stepping.
        if (startedInFrame == 0)
        {
            owner.StartSequence(Routine());
        }
        hooks.EveryUpdate = () =>
        {
            if (Frame == startedInFrame)
            {
                owner.StartSequence(Routine());
            }
        };
        world.StepFrames(90);

        Assert.Equal([$"resumed {expectedFrame}"], log);
    }

    /// <summary>
    /// The condition already holds at the first yield in frame 0, but the routine goes on only in
    /// frame 1. There it sets open to false, and the hook sets it again in the Update of frame 5.
    /// The sequence resumes in that same frame because its condition is tested after Update.
    /// </summary>
    [Fact]
    public void WaitUntil_resumes_in_the_frame_its_condition_comes_true_but_never_in_the_frame_it_was_yielded()
    {
        var open = true;
        IEnumerator Routine()
        {
            yield return new WaitUntil(() => open);
            log.Add($"first {Frame}");
            open = false;
            yield return new WaitUntil(() => open);
            log.Add($"second {Frame}");
        }
        hooks.EveryUpdate = () => open |= Frame == 5;

        owner.StartSequence(Routine());
        world.StepFrames(10);

        Assert.Equal(["first 1", "second 5"], log);
    }

    /// <summary>
    /// The draw callback given to Step writes to the same log as the probe, which pins the wait's
    /// end to a place after LateUpdate and drawing. The wait begun in frame 0, before any step,
    /// ends with frame 1.
    /// </summary>
    [Fact]
    public void WaitForEndOfFrame_resumes_after_the_frame_is_drawn()
    {
        IEnumerator Routine()
        {
            while (true)
            {
                yield return WaitForEndOfFrame.Instance;
                log.Add($"end of frame {Frame}");
            }
        }
        world.CreateObject("probe").AddComponent(new Probe(log, "a"));

        owner.StartSequence(Routine());
        world.Step(TestWorlds.Frame, () => log.Add("draw"));
        world.Step(TestWorlds.Frame, () => log.Add("draw"));

        Assert.Equal(
            ["a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate", "draw", "end of frame 1",
             "a:FixedUpdate", "a:Update", "a:LateUpdate", "draw", "end of frame 2"],
            log);
    }

    /// <summary>
    /// A start from LateUpdate is too late for the sequence phase of frame 2, but not for that
    /// frame's end. The second wait begins during the end of frame 2 and must not be served by the
    /// same pass, so it resumes in frame 3.
    /// </summary>
    [Fact]
    public void A_wait_for_the_end_of_the_frame_begun_after_the_sequence_phase_resumes_in_that_frame()
    {
        IEnumerator Routine()
        {
            log.Add($"started {Frame}");
            yield return WaitForEndOfFrame.Instance;
            log.Add($"resumed {Frame}");
            yield return WaitForEndOfFrame.Instance;
            log.Add($"resumed {Frame}");
        }
        hooks.EveryLateUpdate = () =>
        {
            if (Frame == 2)
            {
                owner.StartSequence(Routine());
            }
        };

        world.StepFrames(4);

        Assert.Equal(["started 2", "resumed 2", "resumed 3"], log);
    }

    /// <summary>
    /// Yielding an enumerator starts it without losing a frame: outer and inner both begin in frame
    /// 0. The null yield ends in frame 1, the half second 30 frames later in 31, and the outer
    /// routine goes on in that same frame.
    /// </summary>
    [Fact]
    public void A_yielded_sequence_runs_to_its_end_before_the_outer_one_goes_on()
    {
        IEnumerator Inner()
        {
            log.Add($"inner begins {Frame}");
            yield return null;
            log.Add($"inner waits {Frame}");
            yield return new WaitForSeconds(0.5f);
            log.Add($"inner ends {Frame}");
        }
        IEnumerator Outer()
        {
            log.Add($"outer begins {Frame}");
            yield return Inner();
            log.Add($"outer ends {Frame}");
        }

        owner.StartSequence(Outer());
        world.StepFrames(60);

        Assert.Equal(["outer begins 0", "inner begins 0", "inner waits 1", "inner ends 31", "outer ends 31"], log);
    }

    /// <summary>
    /// The action falls in the Update of frame 4, before sequences resume, so a stopped routine
    /// logs 3 last. Disabling the component leaves its sequence running through frame 6.
    /// </summary>
    [Theory]
    [InlineData("hide", "0 1 2 3")]
    [InlineData("hide parent", "0 1 2 3")]
    [InlineData("destroy", "0 1 2 3")]
    [InlineData("disable", "0 1 2 3 4 5 6")]
    public void Hiding_or_destroying_the_owner_stops_its_sequences_for_good(string action, string expectedFrames)
    {
        var parent = world.CreateObject("parent");
        var child = world.CreateObject("child", parent.transform).AddComponent<Hooks>();
        IEnumerator Routine()
        {
            while (true)
            {
                log.Add($"{Frame}");
                yield return null;
            }
        }
        var sequence = child.StartSequence(Routine());
        // Runs on a separate object, so hiding or destroying the child does not silence the hook
        // itself.
        hooks.EveryUpdate = () =>
        {
            if (Frame != 4)
            {
                return;
            }
            switch (action)
            {
                case "hide": child.gameObject.SetActive(false); break;
                case "hide parent": parent.SetActive(false); break;
                case "destroy": world.Destroy(child.gameObject); break;
                case "disable": child.enabled = false; break;
            }
        };

        world.StepFrames(5);
        // Activating both objects again before frame 6 shows that a stopped sequence stays stopped
        // and was not merely paused while hidden.
        parent.SetActive(true);
        child.gameObject.SetActive(true);
        world.StepFrames(1);

        Assert.Equal(expectedFrames, string.Join(" ", log));
        Assert.Equal(action == "disable", sequence.IsRunning);
    }

    /// <summary>
    /// Both sequences meet the exception in frame 1. The nested failure ends the outer routine too
    /// but is logged once, so two sequences give two errors and not three.
    /// </summary>
    [Fact]
    public void A_failing_sequence_is_logged_and_stopped_while_the_world_goes_on()
    {
        using var lenient = TestWorlds.Create(rethrowErrors: false);
        var updates = 0;
        var component = lenient.CreateObject("owner").AddComponent<Hooks>();
        component.EveryUpdate = () => updates++;
        IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("grill on fire");
        }
        IEnumerator Outer()
        {
            yield return Failing();
            log.Add("outer went on");
        }

        var alone = component.StartSequence(Failing());
        var nested = component.StartSequence(Outer());
        lenient.StepFrames(5);

        Assert.Equal(5, updates);
        Assert.Empty(log);
        Assert.False(alone.IsRunning);
        Assert.False(nested.IsRunning);
        var errors = lenient.Log().Entries.Where(static e => e.Level == LogLevel.Error).ToList();
        Assert.Equal(2, errors.Count);
        Assert.All(errors, static e => Assert.Contains("grill on fire", e.Message));
    }

    [Fact]
    public void Resuming_sequences_every_frame_allocates_nothing_once_they_run()
    {
        var steps = 0;
        IEnumerator Walk()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
        IEnumerator Visit()
        {
            // The customers' shape: a visit that hands each frame to a walk nested in it.
            yield return Walk();
        }

        for (var i = 0; i < 20; i++)
        {
            owner.StartSequence(i % 2 == 0 ? Walk() : Visit());
        }
        // The first ten frames absorb what starting up allocates; the hundred after them are
        // measured, on this thread alone.
        world.StepFrames(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.StepFrames(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Each of the 20 sequences takes one step in StartSequence, 10 in the warm-up and 100
        // while measured: 111 each, 2220 together. The count shows that the measured frames did
        // resume them.
        Assert.Equal(20 * 111, steps);
    }

    public void Dispose() => world.Dispose();
}
