/*
 * Lets a test see when and how often the code it runs commits, while reads, writes and notices
 * behave as in the MemoryStateStore it wraps. Everything is forwarded to that store, and only
 * Commit adds something of its own.
 */
using Grillhouse.Platform.Store;

namespace Grillhouse.Platform.Tests.Runtime;

/// <summary>An in-memory store that counts its commits and can note them in a shared log.</summary>
internal sealed class CountingStore(List<string>? log = null) : IStateStore
{
    private readonly MemoryStateStore inner = new();

    public int Commits { get; private set; }

    public bool HasPendingWrites => inner.HasPendingWrites;

    public int readInt(string key) => inner.readInt(key);
    public void writeInt(string key, int value) => inner.writeInt(key, value);
    public float readFloat(string key) => inner.readFloat(key);
    public void writeFloat(string key, float value) => inner.writeFloat(key, value);
    public string readText(string key, string defaultValue = "") => inner.readText(key, defaultValue);
    public void writeText(string key, string value) => inner.writeText(key, value);
    public bool contains(string key) => inner.contains(key);
    public void ReportUnreadable(string key, string reason) => inner.ReportUnreadable(key, reason);

    public void ReportMended(string key, int stored, int used) => inner.ReportMended(key, stored, used);
    public IReadOnlyList<SaveNotice> Notices => inner.Notices;

    public void Commit()
    {
        // Counting and logging come before the inner commit, so a commit that threw would still be
        // noted. With a log shared with other writers, the entry's position shows what happened
        // before and after it; without a log only the count is kept.
        Commits++;
        log?.Add("store:Commit");
        inner.Commit();
    }

    public IReadOnlyList<StoreEntry> Entries() => inner.Entries();

    public void ReplaceAll(IReadOnlyList<StoreEntry> entries) => inner.ReplaceAll(entries);
}
