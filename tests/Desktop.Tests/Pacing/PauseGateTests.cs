/*
 * Plays short runs of frames through a PauseGate and compares the turns it gives. A turn's first
 * value is true to pause, false to resume and null for no change; its second is the seconds to
 * step the world, or null for no step.
 */
using Grillhouse.Desktop.Pacing;

namespace Grillhouse.Desktop.Tests.Pacing;

public sealed class PauseGateTests
{
    private const float Fresh = PauseGate.FreshFrame;

    public static TheoryData<string, (bool Away, double Elapsed)[], PauseTurn[]> Runs => new()
    {
        {
            "the first frame steps one ordinary frame, later ones their measured time, a stall no more than the longest",
            [(false, 3.0), (false, 0.02), (false, 5.0)],
            [new(null, Fresh), new(null, 0.02f), new(null, PauseGate.LongestFrame)]
        },
        {
            "minimising pauses once and steps nothing; restoring resumes once and steps one ordinary frame",
            [(false, 0.02), (true, 0.02), (true, 0.1), (true, 0.1), (false, 0.1), (false, 0.03)],
            [new(null, Fresh), new(true, null), new(null, null), new(null, null), new(false, Fresh), new(null, 0.03f)]
        },
        {
            "a game minimised before its first frame is paused at once and steps first on its restore",
            [(true, 0.5), (false, 0.1), (false, 0.02)],
            [new(true, null), new(false, Fresh), new(null, 0.02f)]
        },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_window_pauses_and_resumes_the_game_and_the_world_time_never_jumps(
        string why, (bool Away, double Elapsed)[] frames, PauseTurn[] expected)
    {
        var gate = new PauseGate();

        // One gate takes the whole run in order, since a turn depends on the frames before it.
        var turns = frames.Select(frame => gate.Frame(frame.Away, frame.Elapsed)).ToArray();

        // A list is compared by its items and length, and a failure names the rule that was
        // broken.
        Assert.True(expected.SequenceEqual(turns), $"{why}: got {string.Join(", ", turns)}");
    }
}
