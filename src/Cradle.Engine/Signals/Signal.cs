namespace Cradle.Engine;

/// <summary>
/// Parameterless listeners run in the order they were added. A listener bound to a component or object that has
/// been destroyed is skipped (and dropped), so static signals can outlive the scenes that listen to them.
/// </summary>
public sealed class Signal
{
    private readonly List<Action> _listeners = new();
    private readonly List<EngineObject?> _owners = new();

    public int ListenerCount => _listeners.Count;

    /// <summary>The owner is the delegate's target; pass one explicitly for a lambda that captures locals.</summary>
    public void AddListener(Action listener, EngineObject? owner = null)
    {
        _listeners.Add(listener);
        _owners.Add(owner ?? listener.Target as EngineObject);
    }

    public void RemoveListener(Action listener)
    {
        int i = _listeners.IndexOf(listener);
        if (i >= 0) { _listeners.RemoveAt(i); _owners.RemoveAt(i); }
    }
    public void RemoveAllListeners() { _listeners.Clear(); _owners.Clear(); }

    public void Invoke()
    {
        // Listeners may add or remove listeners while we run; those added now run from the next raise.
        int n = _listeners.Count;
        for (int i = 0; i < n && i < _listeners.Count; i++)
        {
            var l = _listeners[i];
            var owner = _owners[i];
            if (owner is not null && owner.IsDestroyed) { _listeners.RemoveAt(i); _owners.RemoveAt(i); i--; n--; continue; }
            l();
        }
    }
}

/// <summary>Listeners take one argument; same rules as <see cref="Signal"/>.</summary>
public sealed class Signal<T>
{
    private readonly List<Action<T>> _listeners = new();
    private readonly List<EngineObject?> _owners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener, EngineObject? owner = null)
    {
        _listeners.Add(listener);
        _owners.Add(owner ?? listener.Target as EngineObject);
    }

    public void RemoveListener(Action<T> listener)
    {
        int i = _listeners.IndexOf(listener);
        if (i >= 0) { _listeners.RemoveAt(i); _owners.RemoveAt(i); }
    }
    public void RemoveAllListeners() { _listeners.Clear(); _owners.Clear(); }

    public void Invoke(T value)
    {
        int n = _listeners.Count;
        for (int i = 0; i < n && i < _listeners.Count; i++)
        {
            var l = _listeners[i];
            var owner = _owners[i];
            if (owner is not null && owner.IsDestroyed) { _listeners.RemoveAt(i); _owners.RemoveAt(i); i--; n--; continue; }
            l(value);
        }
    }
}
