namespace Grillhouse.Platform.Rendering;

/// <summary>
/// The drawable components active now. Adding and removing cost the same however many there are, because pooled
/// customers come and go all the time; the order is therefore not kept.
/// </summary>
internal sealed class Roster<T> where T : class, IRosterEntry
{
    private readonly List<T> entries = [];

    public IReadOnlyList<T> items => entries;

    public void Add(T entry)
    {
        if (entry.rosterIndex >= 0)
        {
            return;
        }
        entry.rosterIndex = entries.Count;
        entries.Add(entry);
    }

    public void Remove(T entry)
    {
        var index = entry.rosterIndex;
        if (index < 0)
        {
            return;
        }
        var last = entries[^1];
        entries[index] = last;
        last.rosterIndex = index;
        entries.RemoveAt(entries.Count - 1);
        entry.rosterIndex = -1;
    }
}
