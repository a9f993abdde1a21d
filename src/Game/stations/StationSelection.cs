using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Stations;

/// <summary>The station the player walked into last, kept by the world so that worlds side by side never share it.</summary>
public sealed class StationSelection : WorldSystem
{
    public BuyableStationManager? Current { get; set; }
}
