namespace Grillhouse.Platform.Runtime;

/// <summary>
/// A thing in the world: a name, a tag, an active flag, a place in the hierarchy and its components.
/// It is active in the hierarchy only while it and every ancestor are active.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];

    internal GameObject(World world, string name)
    {
        World = world;
        this.name = name;
        transform = new Transform(this);
    }

    public World World { get; }
    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public Transform transform { get; }
    public bool activeSelf { get; private set; } = true;
    public bool activeInHierarchy { get; private set; } = true;

    /// <summary>True once Destroy was called; the object gets no further callbacks and leaves at the end of the frame.</summary>
    public bool IsDestroyed { get; internal set; }

    internal IReadOnlyList<Component> Components => components;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made by the caller, for components that take constructor arguments.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        World.Register(component);
        if (activeInHierarchy)
        {
            World.Activate(component);
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                found.Add(match);
            }
        }
        return found;
    }

    /// <summary>The first match on this object or its descendants, depth first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }
        found.AddRange(GetComponents<T>());
        foreach (var child in transform.children)
        {
            child.gameObject.CollectInChildren(found, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Shows or hides the object. Showing wakes and enables its components and those of its active descendants
    /// at once; hiding disables them and stops their timed sequences.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    internal void OnParentChanged() => RefreshActiveInHierarchy();

    private void RefreshActiveInHierarchy()
    {
        var parentActive = transform.parent?.gameObject.activeInHierarchy ?? true;
        var now = activeSelf && parentActive && !IsDestroyed;
        if (now == activeInHierarchy)
        {
            return;
        }
        activeInHierarchy = now;
        foreach (var component in components.ToArray())
        {
            if (now)
            {
                World.Activate(component);
            }
            else
            {
                World.Deactivate(component);
            }
        }
        foreach (var child in transform.children.ToArray())
        {
            child.gameObject.RefreshActiveInHierarchy();
        }
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public override string ToString() => name;
}
