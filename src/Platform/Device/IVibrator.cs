namespace Grillhouse.Platform.Device;

public interface IVibrator
{
    /// <summary>One short buzz of the device's vibration motor, where it has one.</summary>
    void Vibrate();
}
