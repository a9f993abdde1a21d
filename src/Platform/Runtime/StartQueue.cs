namespace Grillhouse.Platform.Runtime;

/// <summary>
/// Components woken but not yet started, in the order they were first queued. Only those shown and enabled are
/// held: a hidden one (a pooled object waiting for use) steps out, and steps back into its old place when shown
/// again, so a frame never walks the thousands of hidden components a scene keeps in its pools.
/// </summary>
internal sealed class StartQueue
{
    private readonly List<Component> waiting = [];
    private readonly List<Component> returning = [];
    private long nextPlace;
    private bool walking;

    /// <summary>False only when no component held can be due: the frame then skips the walk.</summary>
    public bool MayBeDue { get; private set; }

    /// <summary>Queues a component on its first activation, or brings a hidden one back to its place.</summary>
    public void Join(Component component)
    {
        MayBeDue = true;
        if (!component.IsStartQueued)
        {
            component.IsStartQueued = true;
            component.StartPlace = nextPlace++;
            component.IsWaiting = true;
            waiting.Add(component);
            return;
        }
        if (component.IsWaiting)
        {
            return;
        }
        component.IsWaiting = true;
        if (walking)
        {
            returning.Add(component);
        }
        else
        {
            Restore(component);
        }
    }

    /// <summary>
    /// A hidden or disabled component steps out until shown again. During a walk its entry is only marked as left,
    /// and the walk drops it.
    /// </summary>
    public void Leave(Component component)
    {
        if (!component.IsWaiting)
        {
            return;
        }
        component.IsWaiting = false;
        if (walking)
        {
            return;
        }
        var at = IndexOf(component.StartPlace);
        if (at < waiting.Count && waiting[at] == component)
        {
            waiting.RemoveAt(at);
        }
    }

    /// <summary>Puts a component back at its place, unless an entry marked as left still holds it there.</summary>
    private void Restore(Component component)
    {
        var at = IndexOf(component.StartPlace);
        if (at == waiting.Count || waiting[at] != component)
        {
            waiting.Insert(at, component);
        }
    }

    /// <summary>
    /// Starts, in queue order, each component shown, enabled and due by the given frame, and drops destroyed ones.
    /// A Start may queue more; they wait for a later frame.
    /// </summary>
    public void StartDue(int frame, Action<Component> start)
    {
        if (!MayBeDue)
        {
            return;
        }
        MayBeDue = false;
        walking = true;
        var kept = 0;
        var i = 0;
        try
        {
            for (; i < waiting.Count; i++)
            {
                var component = waiting[i];
                if (!component.IsWaiting)
                {
                    continue;
                }
                if (component.IsDestroyed || (component.isActiveAndEnabled && component.StartFrame <= frame))
                {
                    component.IsStartQueued = false;
                    component.IsWaiting = false;
                    if (!component.IsDestroyed)
                    {
                        component.IsStarted = true;
                        start(component);
                    }
                    continue;
                }
                if (component.isActiveAndEnabled)
                {
                    MayBeDue = true;
                }
                waiting[kept++] = component;
            }
        }
        finally
        {
            // A Start that threw (tests rethrow) leaves the rest unvisited: keep it, in order.
            if (i < waiting.Count)
            {
                MayBeDue = true;
                for (var rest = i + 1; rest < waiting.Count; rest++)
                {
                    waiting[kept++] = waiting[rest];
                }
            }
            waiting.RemoveRange(kept, waiting.Count - kept);
            walking = false;
            foreach (var component in returning)
            {
                if (component.IsWaiting)
                {
                    Restore(component);
                    MayBeDue = true;
                }
            }
            returning.Clear();
        }
    }

    /// <summary>The index of the first held component queued at or after a place.</summary>
    private int IndexOf(long place)
    {
        int low = 0, high = waiting.Count;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (waiting[middle].StartPlace < place)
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
