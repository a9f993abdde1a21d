namespace Grillhouse.Game.Floor;

/// <summary>The store keys the restaurant floor reads.</summary>
public static class FloorKeys
{
    public const int SpeedCap = 100;

    /// <summary>The speed upgrade level, written by the management upgrades.</summary>
    public const string SpeedLevel = "nivelVelo";
}
