namespace Grillhouse.Platform.Device;

/// <summary>A clock that shows only the time it is set to, so a test decides what day it is.</summary>
public sealed class FixedClock(DateTime now) : IClock
{
    public DateTime Now { get; set; } = now;

    public void Advance(TimeSpan by) => Now += by;
}
