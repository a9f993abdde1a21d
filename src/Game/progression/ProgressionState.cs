using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Progression;

/// <summary>What the static experience award shares within one run: the level it stops at.</summary>
public sealed class ProgressionState : WorldSystem
{
    public const int DefaultLevelCap = 150;

    /// <summary>Starts at the usual cap, so an award made before the level bar's first frame is still counted.</summary>
    public int LevelCapXP { get; set; } = DefaultLevelCap;
}
