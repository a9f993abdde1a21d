using Grillhouse.Platform.Store;

namespace Grillhouse.Architecture.Tests;

/// <summary>An in-memory store that notes every key the game reads or writes, with the type it used it as.</summary>
internal sealed class KeyRecordingStore : IStateStore
{
    private readonly MemoryStateStore inner = new();

    /// <summary>Each key met, with the types it was read or written as ("int", "float", "text"); a key only asked about has none.</summary>
    public Dictionary<string, HashSet<string>> Used { get; } = new(StringComparer.Ordinal);

    public int readInt(string key) => inner.readInt(Note(key, "int"));
    public void writeInt(string key, int value) => inner.writeInt(Note(key, "int"), value);
    public float readFloat(string key) => inner.readFloat(Note(key, "float"));
    public void writeFloat(string key, float value) => inner.writeFloat(Note(key, "float"), value);
    public string readText(string key, string defaultValue = "") => inner.readText(Note(key, "text"), defaultValue);
    public void writeText(string key, string value) => inner.writeText(Note(key, "text"), value);
    public bool contains(string key) => inner.contains(Note(key, null));
    public void ReportUnreadable(string key, string reason) => inner.ReportUnreadable(key, reason);
    public void ReportMended(string key, int stored, int used) => inner.ReportMended(key, stored, used);
    public IReadOnlyList<SaveNotice> Notices => inner.Notices;
    public bool HasPendingWrites => inner.HasPendingWrites;
    public void Commit() => inner.Commit();
    public IReadOnlyList<StoreEntry> Entries() => inner.Entries();
    public void ReplaceAll(IReadOnlyList<StoreEntry> entries) => inner.ReplaceAll(entries);

    private string Note(string key, string? type)
    {
        if (!Used.TryGetValue(key, out var types))
        {
            Used[key] = types = [];
        }
        if (type is not null)
        {
            types.Add(type);
        }
        return key;
    }
}
