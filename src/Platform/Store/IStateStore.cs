namespace Grillhouse.Platform.Store;

/// <summary>
/// The game's persistent key-value store. Keys are case-sensitive and never deleted; each key holds one
/// type for its whole life. Absent keys read as 0, 0.0 or the given default. Reads never touch the disk.
/// Only the game thread calls it.
/// </summary>
public interface IStateStore
{
    int readInt(string key);
    void writeInt(string key, int value);
    float readFloat(string key);
    void writeFloat(string key, float value);
    string readText(string key, string defaultValue = "");
    void writeText(string key, string value);
    bool contains(string key);

    /// <summary>
    /// Says that the value under the key is in a form the game cannot read (a text that is no amount, say). The
    /// player is told through <see cref="Notices"/> (once per key), and a saved store copies its file aside once
    /// before anything overwrites such a value, so what the player had is never lost.
    /// </summary>
    void ReportUnreadable(string key, string reason);

    /// <summary>
    /// Says that the number under the key (<paramref name="stored"/>) lies outside what it can mean and that the game
    /// uses <paramref name="used"/>, the nearest valid value, until it next writes the key. Told once per key, to the
    /// player through <see cref="Notices"/> and to the log.
    /// </summary>
    void ReportMended(string key, int stored, int used);

    /// <summary>What the player should be told about the save, oldest first. It only grows while the store is open.</summary>
    IReadOnlyList<SaveNotice> Notices { get; }

    /// <summary>True when a write changed a value since the last commit (writing a key's current value again is no change).</summary>
    bool HasPendingWrites { get; }

    /// <summary>Makes every write so far permanent. The world calls it at the end of each frame that wrote.</summary>
    void Commit();

    /// <summary>Every key with its value as the store holds it now, in key order.</summary>
    IReadOnlyList<StoreEntry> Entries();

    /// <summary>
    /// Makes the store hold exactly these values, and nothing else, at once and for good: what a save taken elsewhere
    /// restores. A saved store backs itself up first, and replaces its file in one transaction.
    /// </summary>
    void ReplaceAll(IReadOnlyList<StoreEntry> entries);
}
