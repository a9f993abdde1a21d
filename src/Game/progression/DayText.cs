using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Progression;

/// <summary>Today as the daily features store it: month/day/four-digit year, no leading zeros, the culture's separator.</summary>
public static class DayText
{
    // In a custom format "/" stands for the culture's own date separator.
    private const string Format = "M/d/yyyy";

    public static string Today(World world) => world.Device.Clock.Now.ToString(Format, world.Device.Culture);
}
