using Grillhouse.Platform.Device;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Autoplay;

/// <summary>A wall clock that moves only with the game's own time, so days pass in a simulated run as they would in play.</summary>
public sealed class GameTimeClock(DateTime start) : IClock
{
    private World? world;

    public DateTime Now => world is null ? start : start.AddSeconds(world.Time.time);

    /// <summary>Ties the clock to the world whose time it follows; until then it shows the start.</summary>
    public void Follow(World followed) => world = followed;
}
