namespace Grillhouse.Platform.Device;

/// <summary>The machine's local wall clock.</summary>
public sealed class SystemClock : IClock
{
    // The one place allowed to read the wall clock; everything else asks an IClock.
#pragma warning disable RS0030
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
