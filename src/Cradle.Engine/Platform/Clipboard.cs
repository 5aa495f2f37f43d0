namespace Cradle.Engine;

/// <summary>
/// The system clipboard's text. The window host plugs in the real one (<see cref="Use"/>); without a host (tests,
/// benches) it is a string kept in memory, so copy and paste still meet.
/// </summary>
public static class Clipboard
{
    private static Func<string?>? _read;
    private static Action<string>? _write;
    private static string _kept = "";

    public static void Use(Func<string?> read, Action<string> write)
    {
        _read = read;
        _write = write;
    }

    /// <summary>The clipboard's text; empty when it holds none (or something that is not text).</summary>
    public static string text
    {
        get => _read is null ? _kept : _read() ?? "";
        set { if (_write is null) _kept = value; else _write(value); }
    }

    /// <summary>Back to the in-memory clipboard, empty.</summary>
    public static void Reset()
    {
        _read = null;
        _write = null;
        _kept = "";
    }
}
