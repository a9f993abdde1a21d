using Grillhouse.Desktop.Rendering;

namespace Grillhouse.Desktop.Tests.Rendering;

public sealed class RasteriserThreadsTests
{
    [Theory]
    [InlineData(null, true, 15, "4")]
    [InlineData(null, true, 5, "4")]
    // A count the player set stays, fewer threads or more.
    [InlineData("12", true, 15, null)]
    [InlineData("1", true, 15, null)]
    // A graphics card draws the frame; the driver's threads are none of ours.
    [InlineData(null, false, 15, null)]
    // No more processors than the most: the driver's own count is already no more.
    [InlineData(null, true, 4, null)]
    [InlineData(null, true, 1, null)]
    public void AsksForFewerThreadsOnlyOfASoftwareDriverLeftToItsOwnCount(string? asked, bool software, int processors, string? expected) =>
        Assert.Equal(expected, RasteriserThreads.Choose(asked, software, processors));
}
