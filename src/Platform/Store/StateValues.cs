using System.Runtime.CompilerServices;

namespace Grillhouse.Platform.Store;

/// <summary>
/// The values of a store, held in memory, with the rules both stores share. A key keeps the type of its
/// first write this run: writing it as another type is a programming error and throws. A value loaded from
/// the save is another matter, since the file may come from another version or a hand edit: read as another
/// type it is reported unreadable, and written as another type it is replaced. Reading a key as another type
/// gives the absent value of the type asked for, the same as a reader of a new game would get.
/// </summary>
internal sealed class StateValues(StoreNotices notices)
{
    private const int RecentSlots = 1024;

    private readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);

    // The game reads dozens of keys a frame, nearly always through the same string objects, so a read first looks
    // for the very object it was last asked with, absent or not, before hashing the text. Values change in place
    // in their entries; a key that joins clears the lot, so no key is remembered as absent once it is there.
    private readonly (string? Key, Entry? Entry)[] recent = new (string?, Entry?)[RecentSlots];

    // Keys still holding the value the save was opened with; the first write this run settles their type.
    private readonly HashSet<string> loaded = new(StringComparer.Ordinal);

    public int Count => values.Count;

    public int ReadInt(string key) => Read(key, StoredType.Int, out var value) ? value.Bits : 0;

    public float ReadFloat(string key) => Read(key, StoredType.Float, out var value) ? value.Float : 0f;

    public string ReadText(string key, string defaultValue) => Read(key, StoredType.Text, out var value) ? value.Text! : defaultValue;

    public bool Contains(string key) => Find(key) is not null;

    public StoredValue Get(string key) => values[key].Value;

    public IReadOnlyList<StoreEntry> Entries() =>
        [.. values.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => StoreEntry.Of(pair.Key, pair.Value.Value))];

    /// <summary>Drops every value for these, which count as loaded from a save: a later write of another type replaces one.</summary>
    public void ReplaceAll(IReadOnlyList<StoreEntry> entries)
    {
        values.Clear();
        loaded.Clear();
        Array.Clear(recent);
        foreach (var entry in entries)
        {
            Load(entry.Key, entry.Value);
        }
    }

    /// <summary>Puts a value read from the save, before the game runs.</summary>
    public void Load(string key, StoredValue value)
    {
        if (values.TryGetValue(key, out var entry))
        {
            entry.Value = value;
        }
        else
        {
            Add(key, value);
        }
        loaded.Add(key);
    }

    /// <summary>Stores the value; false when the key already held exactly this value.</summary>
    public bool Write(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        var fromSave = loaded.Count > 0 && loaded.Remove(key);
        if (values.TryGetValue(key, out var entry))
        {
            var held = entry.Value;
            if (held.Type != value.Type)
            {
                if (!fromSave)
                {
                    throw new InvalidOperationException(
                        $"The key \"{key}\" holds {Name(held.Type)} and cannot be written as {Name(value.Type)}: a key keeps one type for its whole life.");
                }
                notices.ReportUnreadable(key, $"it holds {Name(held.Type)} where the game writes {Name(value.Type)}");
            }
            else if (held == value)
            {
                return false;
            }
            entry.Value = value;
            return true;
        }
        Add(key, value);
        return true;
    }

    private void Add(string key, StoredValue value)
    {
        values.Add(key, new Entry { Value = value });
        Array.Clear(recent);
    }

    private Entry? Find(string key)
    {
        ref var slot = ref recent[RuntimeHelpers.GetHashCode(key) & (RecentSlots - 1)];
        if (slot.Key is { } asked && ReferenceEquals(asked, key))
        {
            return slot.Entry;
        }
        values.TryGetValue(key, out var entry);
        slot = (key, entry);
        return entry;
    }

    private bool Read(string key, StoredType type, out StoredValue value)
    {
        if (Find(key) is not { } entry)
        {
            value = default;
            return false;
        }
        value = entry.Value;
        if (value.Type == type)
        {
            return true;
        }
        if (loaded.Contains(key))
        {
            notices.ReportUnreadable(key, $"it holds {Name(value.Type)} where the game reads {Name(type)}");
        }
        return false;
    }

    private sealed class Entry
    {
        public StoredValue Value;
    }

    private static string Name(StoredType type) => type switch
    {
        StoredType.Int => "an int",
        StoredType.Float => "a float",
        _ => "a text",
    };
}
