using Grillhouse.Platform.Store;

namespace Grillhouse.Game.Tests.Autoplay;

/// <summary>
/// An in-memory store that notes the type each key is first read or written as, and every later use of the key as
/// another type. The store itself refuses only a write of another type; a read of another type quietly gives 0, which
/// is the fault this shows.
/// </summary>
internal sealed class TypeKeepingStore : IStateStore
{
    private readonly MemoryStateStore inner = new();
    private readonly Dictionary<string, Type> types = new(StringComparer.Ordinal);

    private readonly HashSet<string> mixedKeys = new(StringComparer.Ordinal);

    /// <summary>Each key used as a second type, once, with both types, in the order met.</summary>
    public List<string> Mixed { get; } = [];

    public int readInt(string key) => inner.readInt(Use<int>(key));

    public void writeInt(string key, int value) => inner.writeInt(Use<int>(key), value);

    public float readFloat(string key) => inner.readFloat(Use<float>(key));

    public void writeFloat(string key, float value) => inner.writeFloat(Use<float>(key), value);

    public string readText(string key, string defaultValue = "") => inner.readText(Use<string>(key), defaultValue);

    public void writeText(string key, string value) => inner.writeText(Use<string>(key), value);

    public bool contains(string key) => inner.contains(key);

    public void ReportUnreadable(string key, string reason) => inner.ReportUnreadable(key, reason);

    public void ReportMended(string key, int stored, int used) => inner.ReportMended(key, stored, used);

    public IReadOnlyList<SaveNotice> Notices => inner.Notices;

    public bool HasPendingWrites => inner.HasPendingWrites;

    public void Commit() => inner.Commit();

    private string Use<T>(string key)
    {
        if (!types.TryGetValue(key, out var first))
        {
            types.Add(key, typeof(T));
        }
        else if (first != typeof(T) && mixedKeys.Add(key))
        {
            Mixed.Add($"{key}: {first.Name}, then {typeof(T).Name}");
        }
        return key;
    }

    public IReadOnlyList<StoreEntry> Entries() => inner.Entries();

    public void ReplaceAll(IReadOnlyList<StoreEntry> entries) => inner.ReplaceAll(entries);
}
