namespace Grillhouse.Platform.Device;

/// <summary>The local wall clock of the device (dates for daily rewards, time away). Never frame timing.</summary>
public interface IClock
{
    DateTime Now { get; }
}
