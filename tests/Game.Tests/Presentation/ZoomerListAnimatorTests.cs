/*
 * Checks how a list's entries, the children of the object that carries the animator, appear each
 * time that object is activated. With UseOptimization off, they are all active at once and grow
 * after staggered delays. With it on, closing switches the entries off and opening switches them
 * on one after another. Quality 0 drops the growth in both modes but keeps the pace of the second.
 * Tests drive everything through the container's SetActive.
 */
using System.Numerics;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Tweens;

namespace Grillhouse.Game.Tests.Presentation;

public sealed class ZoomerListAnimatorTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>A closed list of entries at rest under a container carrying the animator.</summary>
    private (GameObject List, GameObject[] Entries) List(int entries, bool oneAtATime = false)
    {
        var list = game.World.CreateObject("List");
        // Hidden before the entries and the animator are added, so nothing starts until a test
        // opens the list.
        list.SetActive(false);
        var children = Enumerable.Range(0, entries).Select(i => game.World.CreateObject($"Entry {i}", list.transform)).ToArray();
        list.AddComponent(new ZoomerListAnimator { UseOptimization = oneAtATime });
        return (list, children);
    }

    [Fact]
    public void Each_entry_grows_from_nothing_after_its_own_staggered_delay()
    {
        var (list, entries) = List(5);
        var clock = new MotionClock(game);
        list.SetActive(true);
        Assert.All(entries, e => Assert.Equal(Vector3.Zero, e.transform.localScale));

        // Entry i starts at 0.05 + 0.05 i s and is full size 0.3 s later: entry 4 from 0.25 to 0.55.
        var last = entries[4].transform;
        MotionClock.AtOrJustAfter(0.25, clock.StepUntil(() => last.localScale.X > 0));
        // Entry 3 began 0.05 s earlier, so it must be the larger while entry 4 has only just
        // started.
        Assert.True(entries[3].transform.localScale.X > last.localScale.X);
        MotionClock.AtOrJustAfter(0.55, clock.StepUntil(() => last.localScale == Vector3.One));
        Assert.All(entries, e => Assert.Equal(Vector3.One, e.transform.localScale));
    }

    [Fact]
    public void An_entry_still_growing_when_the_list_reopens_starts_again_from_nothing()
    {
        var (list, entries) = List(2);
        list.SetActive(true);
        // Entry 0 grows from 0.05 to 0.35 s, so at 0.2 s it is caught midway.
        game.Host.StepSeconds(0.2f);
        Assert.InRange(entries[0].transform.localScale.X, 0.01f, 0.99f);

        list.SetActive(false);
        list.SetActive(true);
        Assert.Equal(Vector3.Zero, entries[0].transform.localScale);
        game.Host.StepSeconds(0.2f);
        Assert.InRange(entries[0].transform.localScale.X, 0.01f, 0.99f);
        // Makes 0.5 s since the reopening, past the 0.35 s entry 0 needs; no tween from the first
        // opening may remain on it.
        game.Host.StepSeconds(0.3f);
        Assert.Equal(Vector3.One, entries[0].transform.localScale);
        Assert.False(game.World.Tweens().IsTweening(entries[0]));
    }

    [Fact]
    public void At_the_lowest_quality_the_entries_show_at_once_at_the_scale_they_have()
    {
        game.World.Quality().level = 0;
        var (list, entries) = List(3);
        // A scale other than one, to show that the entries are left as they are and not set to
        // full size.
        entries[1].transform.localScale = new Vector3(0.5f);
        list.SetActive(true);
        game.Host.Step();

        Assert.Equal(Vector3.One, entries[0].transform.localScale);
        Assert.Equal(new Vector3(0.5f), entries[1].transform.localScale);
        Assert.All(entries, e => Assert.False(game.World.Tweens().IsTweening(e)));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void One_at_a_time_the_entries_hide_on_closing_and_come_back_one_every_0_166_s(int quality, bool grows)
    {
        game.World.Quality().level = quality;
        var (list, entries) = List(3, oneAtATime: true);
        list.SetActive(true);
        // Long enough for the whole opening: the third entry comes on after two steps of 0.166 s,
        // about 0.33 s, and is grown by about 0.63 s.
        game.Host.StepSeconds(1);
        Assert.All(entries, e => Assert.True(e.activeSelf));

        list.SetActive(false);
        // The entries' own flags go off, not just the list's, so the next opening can bring them
        // back one by one.
        Assert.All(entries, e => Assert.False(e.activeSelf));

        var clock = new MotionClock(game);
        list.SetActive(true);
        Assert.True(entries[0].activeSelf);
        Assert.False(entries[1].activeSelf);
        Assert.Equal(grows ? Vector3.Zero : Vector3.One, entries[0].transform.localScale);
        // Each holds the first time its condition was seen: ??= assigns only while the value is
        // null, and an unmet condition gives null again.
        double? second = null, third = null, firstWhole = null;
        while (clock.Now < 0.6)
        {
            game.Host.Step();
            second ??= entries[1].activeSelf ? clock.Now : null;
            third ??= entries[2].activeSelf ? clock.Now : null;
            // The first look comes after a step, so with no growth the earliest time this can hold
            // is one frame.
            firstWhole ??= entries[0].transform.localScale == Vector3.One ? clock.Now : null;
        }
        MotionClock.AtOrJustAfter(ZoomerListAnimator.SecondsPerEntry, second!.Value);
        // Measured from the second entry, not from the opening, so the interval itself is checked.
        // The lower bound allows for rounding, the upper one for a switch that is seen only at the
        // end of a frame.
        Assert.InRange(third!.Value - second.Value, ZoomerListAnimator.SecondsPerEntry - 1e-4, ZoomerListAnimator.SecondsPerEntry + MotionClock.Frame);
        // The growth takes no delay in this mode: the first entry is whole 0.3 s after the opening.
        MotionClock.AtOrJustAfter(grows ? 0.3 : MotionClock.Frame, firstWhole!.Value);
    }
}
