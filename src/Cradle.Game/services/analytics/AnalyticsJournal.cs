using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Cradle.Game.Services.Analytics;

/// <summary>
/// Where the local analytics services send their events: one JSON object per line in "analytics.jsonl" in the data
/// folder ({"time", "service", "name", "parameters"}), so a player or developer can read what would be sent.
/// Reporting is fire-and-forget: a file that cannot be written costs one warning, never the game.
/// </summary>
public static class AnalyticsJournal
{
    public const string FileName = "analytics.jsonl";

    private static readonly object Gate = new();
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static bool _warned;
    // The journal's path once found to be a regular file (or missing) and opened: looked at once, not at every event.
    private static string? _checkedPath;

    public static string FilePath
    {
        get
        {
            // Made again only when the data folder changes: an event in play builds no path.
            string folder = Application.persistentDataPath;
            var known = _path;
            if (known is null || !ReferenceEquals(known.folder, folder)) _path = known = new JournalPath(folder, Path.Combine(folder, FileName));
            return known.file;
        }
    }

    private sealed record JournalPath(string folder, string file);
    private static JournalPath? _path;

    /// <summary>Events appended in this run (tests tell the frames that sent one apart).</summary>
    public static int appended { get; private set; }

    // One line is written at a time, into one buffer, to a file kept open: an event in play allocates nothing.
    private static readonly ArrayBufferWriter<byte> Buffer = new(1024);
    private static Utf8JsonWriter? _writer;
    private static FileStream? _file;

    /// <summary>Appends one event; <paramref name="parameters"/> writes the "parameters" value (null writes null).</summary>
    public static void Append(string service, string name, Action<Utf8JsonWriter>? parameters) =>
        Append(service, name, parameters, static (w, write) =>
        {
            if (write is null) w.WriteNullValue(); else write(w);
        });

    /// <summary>Shorthand for a parameter that is one text.</summary>
    public static void Append(string service, string name, string? parameterText) =>
        Append(service, name, parameterText, static (w, text) =>
        {
            if (text is null) w.WriteNullValue(); else w.WriteStringValue(text);
        });

    /// <summary>
    /// Appends one event whose "parameters" value <paramref name="parameters"/> writes from <paramref name="state"/>
    /// (a static function and a value, so that sending an event makes no closure).
    /// </summary>
    public static void Append<TState>(string service, string name, TState state, Action<Utf8JsonWriter, TState> parameters)
    {
        string path = FilePath;
        lock (Gate)
        {
            appended++;
            WriteLine(LocalClock.Provider.GetLocalNow(), service, name, state, parameters);
            try
            {
                if (path != _checkedPath)
                {
                    CloseFile();
                    if (GameFiles.Probe(path, out string what) == FileKind.Special) throw new IOException($"it is {what}, not a file");
                    _file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
                    _checkedPath = path;
                }
                // Flushed at once: the line is the system's as soon as the event is sent, so a kill loses none.
                _file!.Write(Buffer.WrittenSpan);
                _file.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                CloseFile();
                _checkedPath = null;
                if (_warned) return;
                _warned = true;
                Debug.LogWarning($"Analytics events cannot be written to '{path}': {e.Message}");
            }
        }
    }

    /// <summary>The event's line, newline included, into <see cref="Buffer"/>.</summary>
    private static void WriteLine<TState>(DateTimeOffset time, string service, string name, TState state, Action<Utf8JsonWriter, TState> parameters)
    {
        Buffer.ResetWrittenCount();
        var w = _writer ??= new Utf8JsonWriter(Buffer, Options);
        w.Reset(Buffer);
        Span<char> stamp = stackalloc char[40];
        time.TryFormat(stamp, out int length, "yyyy-MM-ddTHH:mm:ss.fffzzz", CultureInfo.InvariantCulture);
        w.WriteStartObject();
        w.WriteString("time", stamp[..length]);
        w.WriteString("service", service);
        w.WriteString("name", name);
        w.WritePropertyName("parameters");
        parameters(w, state);
        w.WriteEndObject();
        w.Flush();
        Buffer.Write("\n"u8);
    }

    private static void CloseFile()
    {
        try { _file?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* every line was flushed when written */ }
        _file = null;
    }

    /// <summary>Warn again on the next failure (a new data folder).</summary>
    public static void Reset() { lock (Gate) { CloseFile(); _warned = false; _checkedPath = null; _path = null; appended = 0; } }
}
