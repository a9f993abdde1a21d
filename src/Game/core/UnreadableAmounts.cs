using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Core;

/// <summary>
/// The stored amounts of this run already found unreadable. The ledger reads money every frame, so the player
/// and the log are told once per key, not sixty times a second.
/// </summary>
public sealed class UnreadableAmounts : WorldSystem
{
    private readonly HashSet<string> told = new(StringComparer.Ordinal);

    /// <summary>True the first time a key is named in this run.</summary>
    public bool IsNew(string key) => told.Add(key);
}
