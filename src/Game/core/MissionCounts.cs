using Grillhouse.Platform.Store;

namespace Grillhouse.Game.Core;

/// <summary>A held mission's target and progress, read within what they can mean: a target of at least 1, progress from 0 to it.</summary>
public static class MissionCounts
{
    public static int Target(IStateStore store, int slot) => StoredRange.Read(store, MissionKeys.Target[slot], 1, int.MaxValue);

    public static int Progress(IStateStore store, int slot) => StoredRange.Read(store, MissionKeys.Progress[slot], 0, Target(store, slot));

    public static bool Reached(IStateStore store, int slot) => Progress(store, slot) >= Target(store, slot);
}
