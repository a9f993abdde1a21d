/*
 * Wraps a MemoryStateStore and notes which keys were written between one Commit and the next. The
 * three write methods go through Write, which adds the key to a running set; Commit files that set
 * in Commits and starts an empty one. Everything else passes straight to the inner store, so a
 * test can check that values that belong together became permanent in the same commit.
 */
using Grillhouse.Platform.Store;

namespace Grillhouse.Game.Tests.Progression;

/// <summary>An in-memory store that remembers which keys each commit made permanent, to show what a kill between two frames would keep.</summary>
internal sealed class CommitLog : IStateStore
{
    private readonly MemoryStateStore inner = new();
    private readonly HashSet<string> written = [];

    /// <summary>
    /// In order of committing; a commit with nothing written before it adds an empty set.
    /// </summary>
    public List<IReadOnlySet<string>> Commits { get; } = [];

    /// <summary>The commits that wrote any of the keys: one when they all landed together.</summary>
    public List<IReadOnlySet<string>> CommitsWriting(params string[] keys) => Commits.FindAll(c => keys.Any(c.Contains));

    public int readInt(string key) => inner.readInt(key);

    public void writeInt(string key, int value) => Write(key, () => inner.writeInt(key, value));

    public float readFloat(string key) => inner.readFloat(key);

    public void writeFloat(string key, float value) => Write(key, () => inner.writeFloat(key, value));

    public string readText(string key, string defaultValue = "") => inner.readText(key, defaultValue);

    public void writeText(string key, string value) => Write(key, () => inner.writeText(key, value));

    public bool contains(string key) => inner.contains(key);

    public void ReportUnreadable(string key, string reason) => inner.ReportUnreadable(key, reason);

    public void ReportMended(string key, int stored, int used) => inner.ReportMended(key, stored, used);

    public IReadOnlyList<SaveNotice> Notices => inner.Notices;

    public bool HasPendingWrites => inner.HasPendingWrites;

    public void Commit()
    {
        // Copied, because the running set is cleared on the next line and would empty the logged
        // one with it.
        Commits.Add(new HashSet<string>(written));
        written.Clear();
        inner.Commit();
    }

    private void Write(string key, Action write)
    {
        // The key counts as written even when the value is the one already held.
        written.Add(key);
        write();
    }

    public IReadOnlyList<StoreEntry> Entries() => inner.Entries();

    /// <summary>
    /// Bypasses Write, so the replaced keys do not appear in Commits.
    /// </summary>
    public void ReplaceAll(IReadOnlyList<StoreEntry> entries) => inner.ReplaceAll(entries);
}
