/*
 * Drives the tween service frame by frame and checks when tweens start, what they write, when
 * their callbacks run and how they stop. Each test creates its own TweenWorld, starts tweens
 * through its service and advances time only with Step, so a tween of 0.4 seconds ends on the
 * fourth step. Tweens belong to an object or to an optional owner, through which they can be
 * queried or cancelled together, and each start returns a handle for that tween alone. A private
 * component covers a start from inside a running frame, and a helper measures allocation.
 */
using System.Numerics;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Tweens;

namespace Grillhouse.Platform.Tests.Tweens;

public class TweenServiceTests
{
    [Fact]
    public void A_tween_follows_its_ease_and_lands_exactly_on_its_target_on_the_last_frame_before_its_callback()
    {
        using var fixture = new TweenWorld();
        var thing = fixture.Create();
        thing.transform.localScale = new Vector3(1f, 2f, 3f);
        var to = new Vector3(1.3f, 0.7f, 5.1f);
        Vector3? seenAtCompletion = null;
        var tween = fixture.Tweens.ScaleTo(thing, to, 0.4f, Ease.InQuad, onComplete: () => seenAtCompletion = thing.transform.localScale);

        fixture.Step(3);
        // Three of four frames give progress 0.75, which InQuad turns into 0.5625; X is then 1 +
        // 0.3 × 0.5625 = 1.16875.
        var eased = Eases.Evaluate(Ease.InQuad, 0.75f);
        var expected = new Vector3(1f, 2f, 3f) + (to - new Vector3(1f, 2f, 3f)) * eased;
        Assert.True(Vector3.Distance(expected, thing.transform.localScale) < 1e-5f, $"{thing.transform.localScale}");
        Assert.False(tween.IsDone);
        Assert.Null(seenAtCompletion);

        fixture.Step();
        // There is no tolerance here: the last frame must give the target itself, even where
        // adding the scaled difference to the start would round to a neighbouring value.
        Assert.Equal(to, thing.transform.localScale);
        // The callback copied the scale while it ran, so this proves the final value was written
        // before the callback was called.
        Assert.Equal(to, seenAtCompletion);
        Assert.True(tween.IsDone);
    }

    [Fact]
    public void A_tween_counts_its_time_from_the_frame_it_is_started_in()
    {
        using var fixture = new TweenWorld();
        fixture.Step();
        var starter = fixture.Create().AddComponent<StartsTweenOnFirstUpdate>();
        var target = starter.gameObject;

        // The component's first Update runs in this step and starts the tween. That frame's own
        // tenth of a second is not counted, so the object has not moved and four full frames are
        // still to come.
        fixture.Step();
        Assert.Equal(Vector3.Zero, target.transform.localPosition);

        fixture.Step(3);
        Assert.Equal(0, starter.completions);
        fixture.Step();
        Assert.Equal(1, starter.completions);
        Assert.Equal(new Vector3(4f, 0f, 0f), target.transform.localPosition);
    }

    [Fact]
    public void Nothing_moves_during_the_delay_and_the_start_is_read_when_it_ends()
    {
        using var fixture = new TweenWorld();
        var thing = fixture.Create();
        fixture.Tweens.ScaleTo(thing, new Vector3(3f), 0.2f, Ease.Linear, delay: 0.2f);

        fixture.Step();
        Assert.Equal(Vector3.One, thing.transform.localScale);
        // Changing the scale during the delay shows when the start is read. From 2 to 3, the
        // halfway frame gives 2.5; a start captured at the call would give 2, halfway from 1 to 3.
        thing.transform.localScale = new Vector3(2f);
        fixture.Step();
        Assert.Equal(new Vector3(2f), thing.transform.localScale);
        fixture.Step();
        Assert.True(Vector3.Distance(new Vector3(2.5f), thing.transform.localScale) < 1e-5f, $"{thing.transform.localScale}");
        fixture.Step();
        Assert.Equal(new Vector3(3f), thing.transform.localScale);
    }

    [Fact]
    public void An_object_is_being_tweened_from_the_call_through_the_delay_until_the_tween_ends()
    {
        using var fixture = new TweenWorld();
        var thing = fixture.Create();
        var idle = fixture.Create("idle");
        fixture.Tweens.MoveLocalTo(thing, Vector3.UnitX, 0.2f, delay: 0.2f);
        var seen = new List<bool> { fixture.Tweens.IsTweening(thing) };

        for (var frame = 0; frame < 5; frame++)
        {
            fixture.Step();
            seen.Add(fixture.Tweens.IsTweening(thing));
        }

        // The first entry is taken before any frame. Delay and duration together fill four frames,
        // so the object is busy after the third and free after the fourth.
        Assert.Equal([true, true, true, true, false, false], seen);
        Assert.False(fixture.Tweens.IsTweening(idle));
    }

    [Fact]
    public void Cancelling_an_object_stops_its_tweens_where_they_stand_without_callbacks_and_spares_the_others()
    {
        using var fixture = new TweenWorld();
        var thing = fixture.Create();
        var other = fixture.Create("other");
        var completions = 0;
        var moving = fixture.Tweens.MoveTo(thing, new Vector3(4f, 0f, 0f), 0.4f, Ease.Linear, onComplete: () => completions++);
        // The delay of 0.3 outlasts the two frames before the cancel, so this tween is cancelled
        // while still waiting and the scale must stay untouched.
        var waiting = fixture.Tweens.ScaleTo(thing, Vector3.Zero, 0.1f, delay: 0.3f, onComplete: () => completions++);
        var spared = fixture.Tweens.MoveTo(other, Vector3.UnitY, 0.4f, onComplete: () => completions++);

        fixture.Step(2);
        fixture.Tweens.Cancel(thing);
        var stoppedAt = thing.transform.position;
        // Four more frames would carry both cancelled tweens past their ends, so a callback that
        // survived the cancel would be counted.
        fixture.Step(4);

        Assert.True(moving.IsDone && waiting.IsDone);
        Assert.False(fixture.Tweens.IsTweening(thing));
        Assert.Equal(stoppedAt, thing.transform.position);
        Assert.Equal(Vector3.One, thing.transform.localScale);
        Assert.Equal(Vector3.UnitY, other.transform.position);
        // The single completion belongs to the other object's tween, which ends on the fourth
        // frame overall.
        Assert.Equal(1, completions);
        Assert.True(spared.IsDone);
    }

    [Fact]
    public void A_cancelled_handle_stops_only_its_own_tween()
    {
        using var fixture = new TweenWorld();
        var thing = fixture.Create();
        var scale = fixture.Tweens.ScaleTo(thing, new Vector3(2f), 0.2f);
        fixture.Tweens.MoveLocalTo(thing, Vector3.UnitZ, 0.2f);

        // Cancelling before the first step means the scale is never written, while the move on the
        // same object runs to its end.
        scale.Cancel();
        fixture.Step(2);

        Assert.Equal(Vector3.One, thing.transform.localScale);
        Assert.Equal(Vector3.UnitZ, thing.transform.localPosition);
    }

    [Fact]
    public void A_tween_started_from_a_completion_callback_runs_on_from_the_next_frame()
    {
        using var fixture = new TweenWorld();
        var thing = fixture.Create();
        var finished = false;
        // Each callback starts the next tween while the service is still advancing, so the service
        // has to accept additions in the middle of its own pass.
        fixture.Tweens.MoveLocalTo(thing, new Vector3(1f, 0f, 0f), 0.2f, onComplete: () =>
            fixture.Tweens.MoveLocalTo(thing, new Vector3(1f, 2f, 0f), 0.2f, Ease.Linear, onComplete: () =>
                fixture.Tweens.ScaleTo(thing, new Vector3(5f), 0f, onComplete: () => finished = true)));

        fixture.Step(2);
        Assert.Equal(new Vector3(1f, 0f, 0f), thing.transform.localPosition);
        Assert.True(fixture.Tweens.IsTweening(thing));
        fixture.Step();
        // The second tween gains its first tenth only on the frame after the callback, which puts
        // Y at 1, halfway to 2.
        Assert.True(Vector3.Distance(new Vector3(1f, 1f, 0f), thing.transform.localPosition) < 1e-5f);
        fixture.Step();
        Assert.Equal(new Vector3(1f, 2f, 0f), thing.transform.localPosition);
        // The zero-length scale tween was started during this step, yet it must wait for the next
        // one. Running it at once would let a chain of zero-length tweens unwind within a single
        // frame.
        Assert.Equal(Vector3.One, thing.transform.localScale);
        fixture.Step();
        Assert.Equal(new Vector3(5f), thing.transform.localScale);
        Assert.True(finished);
        Assert.False(fixture.Tweens.IsTweening(thing));
    }

    [Fact]
    public void A_zero_length_tween_sets_its_target_at_the_next_advance()
    {
        using var fixture = new TweenWorld();
        var thing = fixture.Create();
        var completions = 0;
        fixture.Tweens.ScaleTo(thing, new Vector3(0.5f), 0f, Ease.OutBack, onComplete: () => completions++);

        // Even with no duration the call itself writes nothing; the target and the callback both
        // arrive with the next step.
        Assert.Equal(Vector3.One, thing.transform.localScale);
        fixture.Step();

        Assert.Equal(new Vector3(0.5f), thing.transform.localScale);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_tween_of_a_destroyed_object_is_dropped_without_its_callback()
    {
        using var fixture = new TweenWorld();
        var parent = fixture.Create("parent");
        var child = fixture.World.CreateObject("child", parent.transform);
        var completions = 0;
        var tween = fixture.Tweens.ScaleTo(child, Vector3.Zero, 0.3f, onComplete: () => completions++);

        fixture.Step();
        // Destroying the parent takes the child with it, so the tween loses its target without the
        // child being named.
        fixture.World.Destroy(parent);
        // Four more frames exceed the 0.3 seconds, so the callback would have run by now if the
        // tween had survived.
        fixture.Step(4);

        Assert.True(tween.IsDone);
        Assert.False(fixture.Tweens.IsTweening(child));
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Moving_to_a_world_position_goes_through_the_parent_and_moving_locally_does_not()
    {
        using var fixture = new TweenWorld();
        var parent = fixture.Create("parent");
        parent.transform.localPosition = new Vector3(10f, 0f, 0f);
        parent.transform.localScale = new Vector3(2f);
        var inWorld = fixture.World.CreateObject("world", parent.transform);
        var local = fixture.World.CreateObject("local", parent.transform);

        fixture.Tweens.MoveTo(inWorld, new Vector3(12f, 4f, 0f), 0.2f);
        fixture.Tweens.MoveLocalTo(local, new Vector3(1f, 2f, 0f), 0.2f);
        fixture.Step(2);

        Assert.True(Vector3.Distance(new Vector3(12f, 4f, 0f), inWorld.transform.position) < 1e-5f);
        // The parent sits at X 10 with scale 2, so world (12, 4, 0) becomes local ((12 − 10) / 2,
        // 4 / 2, 0) = (1, 2, 0).
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 0f), inWorld.transform.localPosition) < 1e-5f);
        Assert.Equal(new Vector3(1f, 2f, 0f), local.transform.localPosition);
    }

    [Fact]
    public void A_value_tween_feeds_its_setter_and_ends_with_its_owner()
    {
        using var fixture = new TweenWorld();
        var owner = fixture.Create();
        var values = new List<float>();
        var kept = 0f;
        fixture.Tweens.ValueTo(1f, 0f, 0.2f, values.Add, Ease.Linear, owner: owner);
        fixture.Tweens.ValueTo(0f, 10f, 0.4f, v => kept = v, Ease.Linear, owner: owner);

        fixture.Step(2);
        fixture.Tweens.Cancel(owner);
        fixture.Step(2);

        // The setter runs once per frame and not at the call, so two frames give exactly two
        // values, 0.5 and 0.
        Assert.Equal(2, values.Count);
        Assert.Equal(0.5f, values[0], 1e-5f);
        Assert.Equal(0f, values[1]);
        // Cancelling halfway leaves the last value delivered, 5 of 10; the setter gets neither the
        // end value nor a reset.
        Assert.Equal(5f, kept, 1e-5f);
    }

    [Fact]
    public void A_shake_tween_wiggles_around_its_start_and_ends_exactly_there()
    {
        using var fixture = new TweenWorld();
        var thing = fixture.Create();
        thing.transform.localPosition = new Vector3(2f, 0f, 0f);
        // The shake ease swings around 0 and ends there, so the target only sets the size of the
        // swing: the distance of 1 is multiplied by the eased value, and the object finishes at
        // its start.
        fixture.Tweens.MoveLocalTo(thing, new Vector3(3f, 0f, 0f), 1f, Ease.Shake);
        var xs = new List<float>();

        for (var frame = 0; frame < 10; frame++)
        {
            fixture.Step();
            xs.Add(thing.transform.localPosition.X);
        }

        Assert.Contains(xs, x => x > 2.1f);
        Assert.Contains(xs, x => x < 1.9f);
        Assert.Equal(new Vector3(2f, 0f, 0f), thing.transform.localPosition);
    }

    [Fact]
    public void A_custom_curve_eases_the_tween_and_the_custom_ease_without_a_curve_is_refused()
    {
        using var fixture = new TweenWorld();
        var thing = fixture.Create();
        var upAndBack = AnimationCurve.Linear((0f, 0f), (0.5f, 1f), (1f, 0.5f));
        fixture.Tweens.MoveLocalTo(thing, new Vector3(0f, 4f, 0f), 0.4f, Ease.Custom, curve: upAndBack);

        fixture.Step(2);
        // The curve reaches 1 at half time, so the object is at its target after two of four
        // frames.
        Assert.True(Vector3.Distance(new Vector3(0f, 4f, 0f), thing.transform.localPosition) < 1e-5f);
        fixture.Step(2);
        // The end position follows the curve's last value, 0.5, so the object finishes halfway and
        // not at the target.
        Assert.Equal(new Vector3(0f, 2f, 0f), thing.transform.localPosition);
        // The missing curve is reported by the starting call itself, not by a later frame.
        Assert.Throws<ArgumentException>(() => fixture.Tweens.ScaleTo(thing, Vector3.Zero, 1f, Ease.Custom));
    }

    [Fact]
    public void Running_tweens_add_no_allocation_to_a_frame()
    {
        using var busy = new TweenWorld();
        using var idle = new TweenWorld();
        for (var i = 0; i < 20; i++)
        {
            var thing = busy.Create();
            // The lengths of 100 seconds keep tweens from ending during the 33 frames stepped, and
            // the second tween stays in its delay throughout. Running and waiting tweens are thus
            // both measured, without completions.
            busy.Tweens.ScaleTo(thing, new Vector3(2f), 100f, Ease.OutElastic);
            busy.Tweens.MoveTo(thing, Vector3.One, 100f, delay: 50f);
            busy.Tweens.ValueTo(0f, 1f, 100f, static _ => { }, owner: thing);
        }
        // Asks the idle world for its service as well, so the two worlds differ only in the
        // objects and tweens of the busy one.
        _ = idle.Tweens;

        Assert.Equal(AllocatedOver(idle, 30), AllocatedOver(busy, 30));
    }

    private static long AllocatedOver(TweenWorld fixture, int frames)
    {
        // These steps are not counted, so one-time allocations in the first frames stay out of the
        // result.
        fixture.Step(3);
        // The counter covers this thread only and keeps growing whether or not garbage is
        // collected, so the difference is exactly what the frames allocated.
        var before = GC.GetAllocatedBytesForCurrentThread();
        fixture.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private sealed class StartsTweenOnFirstUpdate : Component
    {
        public int completions;
        private bool started;

        protected internal override void Update()
        {
            // Update is called every frame; without this guard each call would start another tween
            // and the completion count would go on rising.
            if (started)
            {
                return;
            }
            started = true;
            World.Tweens().MoveLocalTo(gameObject, new Vector3(4f, 0f, 0f), 0.4f, Ease.Linear, onComplete: () => completions++);
        }
    }

    [Fact]
    public void A_failing_setter_is_logged_once_and_its_tween_stopped()
    {
        // With rethrowing on, the exception would leave Step and end the test before the log could
        // be checked.
        using var fixture = new TweenWorld(rethrowErrors: false);
        var calls = 0;
        var tween = fixture.Tweens.ValueTo(0f, 1f, 1f, _ =>
        {
            calls++;
            throw new InvalidOperationException("broken setter");
        });

        // The tween would last ten frames, so five calls and five log entries would show up here
        // if it were not stopped after the first failure.
        fixture.Step(5);

        Assert.Equal(1, calls);
        Assert.True(tween.IsDone);
        Assert.Single(((MemoryLog)fixture.World.Device.Log).Entries, e => e.Message.Contains("broken setter"));
    }
}
