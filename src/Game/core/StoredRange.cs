using Grillhouse.Platform.Store;

namespace Grillhouse.Game.Core;

/// <summary>
/// Stored numbers read within what they can mean. A save edited by hand, or damaged, can hold a level of -1000 or
/// a count of 2147483647: such a value is used as the nearest valid one, said once to the player and the log, and
/// left in the save until the game next writes that key.
/// </summary>
public static class StoredRange
{
    /// <summary>The int under the key, brought within <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static int Read(IStateStore store, string key, int min, int max)
    {
        var stored = store.readInt(key);
        if (stored >= min && stored <= max)
        {
            return stored;
        }
        var used = Math.Clamp(stored, min, max);
        store.ReportMended(key, stored, used);
        return used;
    }

    /// <summary>A level from 0 to its cap.</summary>
    public static int Level(IStateStore store, string key, int cap) => Read(store, key, 0, cap);

    /// <summary>A count, never below 0.</summary>
    public static int Count(IStateStore store, string key) => Read(store, key, 0, int.MaxValue);
}
