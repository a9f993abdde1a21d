namespace Grillhouse.Game.Tests.Menu;

/// <summary>The window steps the world by each frame's measured time, at whatever rate it draws.</summary>
public sealed class SalePaceTests
{
    private static readonly TestSandwich ThreeSeconds = new(0, 5, 3);

    [Theory]
    [InlineData(15, false)]
    [InlineData(60, false)]
    [InlineData(240, false)]
    [InlineData(60, true)]
    public void A_slot_sells_every_three_seconds_of_game_time_at_any_frame_rate(int framesPerSecond, bool uneven)
    {
        using var scene = new MenuScene(ThreeSeconds);
        scene.Store.writeInt("sandCarregado0", 0);
        scene.Build();
        // Measured frames are never alike: from half to one and a half of the mean.
        var random = new Random(7);
        var elapsed = 0.0;

        while (elapsed < 60.2)
        {
            var frameTime = (float)((uneven ? 0.5 + random.NextDouble() : 1) / framesPerSecond);
            scene.Game.Host.Step(1, frameTime);
            elapsed += frameTime;
        }

        Assert.Equal(20, scene.Store.readInt("totalSold"));
    }
}
