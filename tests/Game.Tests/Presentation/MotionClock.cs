namespace Grillhouse.Game.Tests.Presentation;

/// <summary>
/// Watches something over 1/60 s frames from a starting moment, to read when a motion began and ended. Times are
/// seconds of world time from the start; a frame is at most 1/60 s late on the moment it looks for.
/// </summary>
internal sealed class MotionClock(TestGame game)
{
    public const float Frame = 1f / 60;

    private readonly double start = game.World.Time.time;

    public double Now => game.World.Time.time - start;

    /// <summary>Steps frames until the condition holds and returns the time it first held; fails after the given seconds.</summary>
    public double StepUntil(Func<bool> condition, float atMost = 5)
    {
        while (!condition())
        {
            Assert.True(Now < atMost, $"Still waiting after {atMost} s.");
            game.Host.Step();
        }
        return Now;
    }

    /// <summary>Asserts a moment came within the frame after it was due.</summary>
    public static void AtOrJustAfter(double due, double seen) =>
        Assert.InRange(seen, due - 1e-4, due + Frame + 1e-4);
}
