using Grillhouse.Platform.Store;

namespace Grillhouse.Game.Core;

/// <summary>
/// Stored counts that change by steps: read as counts (a negative one as 0) and held between 0 and int's limit,
/// so a count at its largest stays there instead of wrapping to a large negative, and spending stops at 0.
/// </summary>
public static class StoredCounter
{
    /// <summary>Adds <paramref name="by"/> (negative to spend) to the count under the key.</summary>
    public static void Raise(IStateStore store, string key, int by = 1) =>
        store.writeInt(key, (int)Math.Clamp((long)StoredRange.Count(store, key) + by, 0, int.MaxValue));
}
