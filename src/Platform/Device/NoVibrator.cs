namespace Grillhouse.Platform.Device;

/// <summary>The desktop has no vibration motor; the buzzes asked for are only counted.</summary>
public sealed class NoVibrator : IVibrator
{
    public int Count { get; private set; }

    public void Vibrate() => Count++;
}
