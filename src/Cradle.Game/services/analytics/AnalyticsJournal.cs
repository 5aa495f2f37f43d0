using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text;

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
    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static bool _warned;
    // The journal's path once found to be a regular file (or missing): looked at once, not at every event.
    private static string? _checkedPath;

    public static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    /// <summary>Events appended in this run: each is a line written to a file, which allocates (tests tell such frames apart).</summary>
    public static int appended { get; private set; }

    /// <summary>Appends one event; <paramref name="parameters"/> writes the "parameters" value (null writes null).</summary>
    public static void Append(string service, string name, Action<Utf8JsonWriter>? parameters)
    {
        appended++;
        string line = Line(LocalClock.Provider.GetLocalNow(), service, name, parameters);
        string path = FilePath;
        lock (Gate)
        {
            try
            {
                if (path != _checkedPath)
                {
                    if (GameFiles.Probe(path, out string what) == FileKind.Special) throw new IOException($"it is {what}, not a file");
                    _checkedPath = path;
                }
                File.AppendAllText(path, line + "\n", Utf8);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (_warned) return;
                _warned = true;
                Debug.LogWarning($"Analytics events cannot be written to '{path}': {e.Message}");
            }
        }
    }

    /// <summary>Shorthand for a parameter that is one text.</summary>
    public static void Append(string service, string name, string? parameterText) =>
        Append(service, name, parameterText is null ? null : w => w.WriteStringValue(parameterText));

    internal static string Line(DateTimeOffset time, string service, string name, Action<Utf8JsonWriter>? parameters)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, Options))
        {
            w.WriteStartObject();
            w.WriteString("time", time.ToString("yyyy-MM-ddTHH:mm:ss.fffzzz", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("service", service);
            w.WriteString("name", name);
            w.WritePropertyName("parameters");
            if (parameters is null) w.WriteNullValue(); else parameters(w);
            w.WriteEndObject();
        }
        return Utf8.GetString(buffer.ToArray());
    }

    /// <summary>Warn again on the next failure (a new data folder).</summary>
    public static void Reset() { lock (Gate) { _warned = false; _checkedPath = null; appended = 0; } }
}
