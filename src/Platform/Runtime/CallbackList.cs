namespace Grillhouse.Platform.Runtime;

/// <summary>
/// The enabled components, on active objects, that have one per-frame callback, kept in the order they were added
/// to the world. A frame walks only these, however many hidden or idle components the world holds.
/// </summary>
internal sealed class CallbackList
{
    private readonly List<Component> members = [];
    private int version;

    public void Add(Component component)
    {
        members.Insert(IndexAfter(component.Order - 1), component);
        version++;
    }

    public void Remove(Component component)
    {
        var at = IndexAfter(component.Order - 1);
        if (at < members.Count && members[at] == component)
        {
            members.RemoveAt(at);
            version++;
        }
    }

    /// <summary>
    /// Calls each member added before <paramref name="addedBefore"/> that has started and is still active and
    /// enabled when its turn comes. A callback may show, hide or add components: the walk goes on after the last
    /// one it called, so none is called twice or skipped because another left.
    /// </summary>
    public void CallEach(long addedBefore, Action<Component> call)
    {
        var seen = version;
        var last = long.MinValue;
        var i = 0;
        while (true)
        {
            if (seen != version)
            {
                seen = version;
                i = IndexAfter(last);
            }
            if (i >= members.Count || members[i].Order >= addedBefore)
            {
                return;
            }
            var component = members[i++];
            last = component.Order;
            if (component.IsStarted && component.isActiveAndEnabled)
            {
                call(component);
            }
        }
    }

    /// <summary>The index of the first member added after the given order number.</summary>
    private int IndexAfter(long order)
    {
        int low = 0, high = members.Count;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (members[middle].Order <= order)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }
        return low;
    }
}
