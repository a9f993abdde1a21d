/*
 * Checks that WindowPlacement.Inside turns kept bounds and a list of monitors into opening bounds
 * that lie wholly on one of them.
 */
namespace Grillhouse.Desktop.Tests.Window;

public sealed class WindowPlacementTests
{
    /// <summary>
    /// The second monitor begins where the first ends: a window at x 1800, 1000 wide, has 120
    /// columns on Left and 880 on Right, so it moves to x 1920. One touching neither ends in Left's
    /// far corner.
    /// </summary>
    private static readonly WindowBounds Left = new(0, 0, 1920, 1080);
    private static readonly WindowBounds Right = new(1920, 200, 1280, 720);

    /// <summary>Each case: the kept bounds (x, y, width, height) and where they open with the two monitors above.</summary>
    [Theory]
    [InlineData(100, 80, 1280, 720, 100, 80, 1280, 720)]
    [InlineData(2000, 300, 1000, 600, 2000, 300, 1000, 600)]
    [InlineData(1800, 300, 1000, 600, 1920, 300, 1000, 600)]
    [InlineData(5000, 4000, 1000, 600, 920, 480, 1000, 600)]
    [InlineData(-400, -300, 1000, 600, 0, 0, 1000, 600)]
    [InlineData(2500, 250, 1600, 900, 1920, 200, 1280, 720)]
    [InlineData(10, 10, 300, 200, 10, 10, 800, 450)]
    public void A_kept_window_opens_whole_on_the_monitor_it_shares_most_with(int x, int y, int width, int height, int placedX, int placedY, int placedWidth, int placedHeight) =>
        Assert.Equal(new WindowBounds(placedX, placedY, placedWidth, placedHeight), WindowPlacement.Inside(new(x, y, width, height), [Left, Right]));

    /// <summary>
    /// The 800×450 minimum from the last case above gives way here to the monitor's 640×400.
    /// </summary>
    [Fact]
    public void A_monitor_smaller_than_the_smallest_window_holds_it_at_its_own_size() =>
        Assert.Equal(new WindowBounds(0, 0, 640, 400), WindowPlacement.Inside(new(50, 50, 1280, 720), [new(0, 0, 640, 400)]));
}
