namespace Cradle.Engine;

/// <summary>
/// Parameterless listeners run in the order they were added. A listener bound to a component or object that has
/// been destroyed is skipped (and dropped), so static signals can outlive the scenes that listen to them.
/// </summary>
public sealed class Signal
{
    private readonly ListenerList<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    /// <summary>The owner is the delegate's target; pass one explicitly for a lambda that captures locals.</summary>
    public void AddListener(Action listener, EngineObject? owner = null) => _listeners.Add(listener, owner);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        // Listeners may add or remove listeners while we run; those added now run from the next raise,
        // those removed now do not run any more.
        int n = _listeners.BeginRaise();
        try
        {
            for (int i = 0; i < n; i++)
                if (_listeners.TryGet(i, out var l)) l();
        }
        finally { _listeners.EndRaise(); }
    }
}

/// <summary>Listeners take one argument; same rules as <see cref="Signal"/>.</summary>
public sealed class Signal<T>
{
    private readonly ListenerList<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener, EngineObject? owner = null) => _listeners.Add(listener, owner);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        int n = _listeners.BeginRaise();
        try
        {
            for (int i = 0; i < n; i++)
                if (_listeners.TryGet(i, out var l)) l(value);
        }
        finally { _listeners.EndRaise(); }
    }
}

/// <summary>
/// The listeners of a signal with their owners. While a raise runs, removed entries are blanked rather than taken
/// out, so that the raise neither skips nor repeats anyone; they are swept when the outermost raise ends.
/// </summary>
internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate?> _listeners = new();
    private readonly List<EngineObject?> _owners = new();
    private int _raising;
    private bool _blanked;

    public int Count
    {
        get
        {
            int n = 0;
            foreach (var l in _listeners) if (l is not null) n++;
            return n;
        }
    }

    public void Add(TDelegate listener, EngineObject? owner)
    {
        _listeners.Add(listener);
        _owners.Add(owner ?? listener.Target as EngineObject);
    }

    public void Remove(TDelegate listener)
    {
        int i = _listeners.IndexOf(listener);
        if (i >= 0) RemoveAt(i);
    }

    public void Clear()
    {
        for (int i = _listeners.Count - 1; i >= 0; i--) RemoveAt(i);
    }

    public int BeginRaise()
    {
        _raising++;
        return _listeners.Count;
    }

    public void EndRaise()
    {
        if (--_raising > 0 || !_blanked) return;
        _blanked = false;
        for (int i = _listeners.Count - 1; i >= 0; i--)
            if (_listeners[i] is null) { _listeners.RemoveAt(i); _owners.RemoveAt(i); }
    }

    /// <summary>The live listener at <paramref name="i"/>; a destroyed owner's listener is dropped instead.</summary>
    public bool TryGet(int i, out TDelegate listener)
    {
        listener = _listeners[i]!;
        if (listener is null) return false;
        var owner = _owners[i];
        if (owner is not null && owner.IsDestroyed) { RemoveAt(i); return false; }
        return true;
    }

    private void RemoveAt(int i)
    {
        if (_raising > 0)
        {
            _listeners[i] = null;
            _owners[i] = null;
            _blanked = true;
        }
        else
        {
            _listeners.RemoveAt(i);
            _owners.RemoveAt(i);
        }
    }
}
