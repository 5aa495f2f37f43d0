using System.Collections.Generic;

namespace Cradle.Engine;

/// <summary>
/// A value with a change signal: a setting or a shown number. It keeps its value itself, or reads and writes it
/// through another store (a preference); <see cref="Changed"/> rises with the new value whenever it changes
/// through <see cref="Value"/>, or when <see cref="Notify"/> says the store changed behind its back.
/// </summary>
public sealed class Bound<T>
{
    private readonly Func<T>? _read;
    private readonly Action<T>? _write;
    private T _value;

    public readonly Signal<T> Changed = new();

    public Bound(T value) { _value = value; }

    /// <summary>A value kept elsewhere: read through <paramref name="read"/>, written through <paramref name="write"/>.</summary>
    public Bound(Func<T> read, Action<T> write)
    {
        _read = read;
        _write = write;
        _value = default!;
    }

    public T Value
    {
        get => _read is null ? _value : _read();
        set
        {
            if (EqualityComparer<T>.Default.Equals(Value, value)) return;
            if (_write is null) _value = value;
            else _write(value);
            Changed.Invoke(Value);
        }
    }

    /// <summary>Raises <see cref="Changed"/> with the current value (the store was changed from outside).</summary>
    public void Notify() => Changed.Invoke(Value);

    /// <summary>Calls <paramref name="show"/> now and on every change, for as long as <paramref name="owner"/> lives.</summary>
    public void Show(Action<T> show, EngineObject owner)
    {
        show(Value);
        Changed.AddListener(show, owner);
    }
}
