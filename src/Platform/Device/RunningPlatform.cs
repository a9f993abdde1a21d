namespace Grillhouse.Platform.Device;

/// <summary>What the game runs on. The desktop is neither of the two phone platforms.</summary>
public enum RunningPlatform
{
    Desktop,
    Android,
    IPhone,
}
