/*
 * Tests the three parts of frame pacing without a window or a real clock. FramePacing.For picks
 * the interval between frames, FrameBeat says how long to wait to keep to it, and VsyncProbe
 * judges from measured frames whether vsync really paces. Time is a plain number that the tests
 * move forward themselves, so the runs repeat exactly.
 */
using Grillhouse.Desktop.Pacing;

namespace Grillhouse.Desktop.Tests.Pacing;

public sealed class FramePacingTests
{
    /// <summary>
    /// A cap wins over vsync: 30 with vsync gives 1/30. Without either the rate is 60. Out of focus
    /// the interval is at least 1/15, so a cap of 10, already slower, stays at 1/10. Minimised
    /// gives 0.1 and no drawing, whatever the rest says.
    /// </summary>
    public static TheoryData<int?, bool, bool, bool, FramePace> Rules => new()
    {
        // cap, vsync, focused, minimised: interval between frame starts, drawn or not
        { null, false, true, false, new(1.0 / 60, true) },
        { null, true, true, false, new(0, true) },
        { 30, true, true, false, new(1.0 / 30, true) },
        { 144, false, true, false, new(1.0 / 144, true) },
        { 0, false, true, false, new(0, true) },
        { null, false, false, false, new(1.0 / 15, true) },
        { null, true, false, false, new(1.0 / 15, true) },
        { 0, false, false, false, new(1.0 / 15, true) },
        { 10, false, false, false, new(1.0 / 10, true) },
        { null, true, true, true, new(0.1, false) },
        { 0, false, false, true, new(0.1, false) },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Frames_follow_vsync_else_the_cap_slow_down_out_of_focus_and_stop_when_minimised(
        int? cap, bool vsync, bool focused, bool minimised, FramePace expected) =>
        Assert.Equal(expected, FramePacing.For(cap, vsync, focused, minimised));

    [Fact]
    public void The_beat_makes_up_early_and_late_wake_ups_so_the_rate_holds_on_average()
    {
        var beat = new FrameBeat();
        const double interval = 0.010;
        var now = 0.0;
        var frames = 0;
        var random = new Random(3);

        while (now < 10)
        {
            // 2 ms of work, then a sleep in whole milliseconds (up to 1 ms short) that wakes up to 0.3 ms late.
            now += 0.002;
            now += Math.Floor(beat.Wait(now, interval) * 1000) / 1000 + random.NextDouble() * 0.0003;
            frames++;
        }

        // Ten seconds at 10 ms make 1000 frames. Rounding each sleep down would speed the loop up
        // if the beat did not carry the error over.
        Assert.InRange(frames, 995, 1005);
    }

    [Fact]
    public void Frames_a_little_over_and_under_the_interval_in_turn_hold_the_rate()
    {
        var beat = new FrameBeat();
        const double interval = 1.0 / 60;
        var now = 0.0;
        var frames = 0;

        while (now < 10)
        {
            // The pair averages 16.25 ms, under the interval of 16.67. Were the beat to restart at
            // each long frame, a pair would take 17.5 + 16.67 ms and ten seconds would hold about
            // 585 frames, not 600.
            now += frames % 2 == 0 ? 0.0175 : 0.0150;
            now += beat.Wait(now, interval);
            frames++;
        }

        Assert.InRange(frames, 598, 602);
    }

    [Fact]
    public void A_frame_that_overruns_starts_a_new_beat_instead_of_a_rush_to_catch_up()
    {
        var beat = new FrameBeat();
        beat.Wait(0, 0.1);
        Assert.Equal(0.05, beat.Wait(0.05, 0.1), 9);

        // The frame due at 0.2 comes at 0.5, so there is no wait and the beat restarts there. The
        // next is due at 0.6, which leaves 0.08 from 0.52; catching up would give 0.
        Assert.Equal(0, beat.Wait(0.5, 0.1), 9);
        Assert.Equal(0.08, beat.Wait(0.52, 0.1), 9);
    }

    [Theory]
    [InlineData(1.0 / 60, 60, true)]
    [InlineData(1.0 / 144, 144, true)]
    [InlineData(1.0 / 58, 60, true)]
    [InlineData(1.0 / 200, 60, false)]
    [InlineData(1.0 / 60, 144, false)]
    [InlineData(1.0 / 60, 0, false)]
    public void Vsync_is_taken_to_pace_until_the_typical_frame_is_seen_to_take_other_than_one_refresh(
        double typicalFrame, int refreshRate, bool paces)
    {
        var probe = new VsyncProbe();
        for (var i = 0; i < VsyncProbe.Samples - 1; i++)
        {
            // A few loading frames stand out; the typical one decides.
            probe.Add(i % 10 == 0 ? 0.5 : typicalFrame, refreshRate);
            Assert.True(probe.Paces);
        }

        probe.Add(typicalFrame, refreshRate);

        Assert.True(probe.Decided);
        Assert.Equal(paces, probe.Paces);
    }
}
