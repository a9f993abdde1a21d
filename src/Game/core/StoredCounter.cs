using Grillhouse.Platform.Store;

namespace Grillhouse.Game.Core;

/// <summary>Stored counts that only grow: they stop at the int's limit instead of wrapping to a large negative.</summary>
public static class StoredCounter
{
    /// <summary>Adds to the count under the key, held within int's range (a negative step stops at int.MinValue).</summary>
    public static void Raise(IStateStore store, string key, int by = 1) =>
        store.writeInt(key, (int)Math.Clamp((long)store.readInt(key) + by, int.MinValue, int.MaxValue));
}
