/*
 * Checks that StoredCounter.Raise keeps a stored count between 0 and int.MaxValue.
 */
using Grillhouse.Game.Core;

namespace Grillhouse.Game.Tests.Core;

public sealed class StoredCounterTests
{
    /// <summary>
    /// Plain int addition would wrap int.MinValue + 1 - 5 round to a large positive number, where 0
    /// is expected. A stored -7 counts as 0 before adding, giving 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(int.MaxValue - 1, 1, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 2, 1000, int.MaxValue)]
    [InlineData(int.MaxValue, -1, int.MaxValue - 1)]
    [InlineData(int.MinValue + 1, -5, 0)]
    [InlineData(5, -9, 0)]
    [InlineData(-7, 1, 1)]
    public void A_count_stops_at_the_int_limit_and_at_zero_and_a_negative_count_grows_from_zero(int stored, int by, int expected)
    {
        using var game = new TestGame();
        game.Store.writeInt("totalSold", stored);
        StoredCounter.Raise(game.Store, "totalSold", by);
        Assert.Equal(expected, game.Store.readInt("totalSold"));
    }
}
