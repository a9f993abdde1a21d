using Grillhouse.Platform.Device;

namespace Grillhouse.Platform.Store;

/// <summary>
/// A store that lives only as long as the object: for tests and tools. It keeps the same rules as the
/// saved store (one type per key; a key read as another type reads as absent), and Commit only marks
/// the writes as done.
/// </summary>
public sealed class MemoryStateStore : IStateStore
{
    private readonly StoreNotices notices;
    private readonly StateValues values;

    /// <param name="log">Where warnings about the values go; none when not given.</param>
    public MemoryStateStore(ILog? log = null)
    {
        notices = new StoreNotices(log, "(memory)");
        values = new StateValues(notices);
    }

    public bool HasPendingWrites { get; private set; }

    public IReadOnlyList<SaveNotice> Notices => notices.All;

    public int readInt(string key) => values.ReadInt(key);

    public void writeInt(string key, int value) => Write(key, StoredValue.OfInt(value));

    public float readFloat(string key) => values.ReadFloat(key);

    public void writeFloat(string key, float value) => Write(key, StoredValue.OfFloat(value));

    public string readText(string key, string defaultValue = "") => values.ReadText(key, defaultValue);

    public void writeText(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, StoredValue.OfText(value));
    }

    public bool contains(string key) => values.Contains(key);

    public void Commit() => HasPendingWrites = false;

    public IReadOnlyList<StoreEntry> Entries() => values.Entries();

    public void ReplaceAll(IReadOnlyList<StoreEntry> entries)
    {
        values.ReplaceAll(entries);
        HasPendingWrites = false;
    }

    /// <summary>Records the notice; there is no file to copy aside.</summary>
    public void ReportUnreadable(string key, string reason) => notices.ReportUnreadable(key, reason);

    public void ReportMended(string key, int stored, int used) => notices.ReportMended(key, stored, used);

    private void Write(string key, StoredValue value)
    {
        if (values.Write(key, value))
        {
            HasPendingWrites = true;
        }
    }
}
