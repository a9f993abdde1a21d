using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Ui;

/// <summary>Operations bound to a control that pass on a value, such as a slider's.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = [];

    public int Count => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    internal void Invoke(Component owner, T value, string what)
    {
        foreach (var listener in listeners.ToArray())
        {
            owner.World.Invoke(owner, () => listener(value), what);
        }
    }
}
