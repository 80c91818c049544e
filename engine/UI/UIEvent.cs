/*
 * Keeps callbacks and runs them in the order added, each listener through World.Guard; the generic
 * form passes a value along. A listener added twice runs twice, and RemoveListener takes out one
 * entry.
 */
namespace Tindrel.Engine;

/// <summary>Handlers added by code. Like scene bindings they run on <see cref="Invoke"/>; they are not copied by Instantiate.</summary>
public class UIEvent
{
    readonly List<Action> listeners = new();
    readonly Action? persistent;
    public UIEvent() { }
    /// <summary>
    /// This action runs before the listeners and is untouched by RemoveAllListeners.
    /// </summary>
    internal UIEvent(Action persistent) => this.persistent = persistent;

    public void AddListener(Action a) { if (a != null) listeners.Add(a); }
    public void RemoveListener(Action a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();
    public int ListenerCount => listeners.Count;

    public void Invoke()
    {
        persistent?.Invoke();
        // Walks a copy, so a listener may add or remove listeners meanwhile; the change counts
        // from the next Invoke.
        foreach (var l in listeners.ToArray()) World.Current.Guard(l, static x => x());
    }
}

public class UIEvent<T>
{
    readonly List<Action<T>> listeners = new();
    public void AddListener(Action<T> a) { if (a != null) listeners.Add(a); }
    public void RemoveListener(Action<T> a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();
    public int ListenerCount => listeners.Count;

    public void Invoke(T value)
    {
        foreach (var l in listeners.ToArray()) World.Current.Guard(l, x => x(value));
    }
}
