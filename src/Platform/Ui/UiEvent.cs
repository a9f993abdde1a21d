using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Ui;

/// <summary>The operations bound to a control in the scene data, called in the order they were added.</summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = [];

    public int Count => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener; one that fails is logged and the rest still run. A listener may change the list.</summary>
    internal void Invoke(Component owner, string what)
    {
        foreach (var listener in listeners.ToArray())
        {
            owner.World.Invoke(owner, listener, what);
        }
    }
}
