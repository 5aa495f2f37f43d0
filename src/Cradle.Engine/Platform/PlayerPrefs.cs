using System.Text.Json;
using System.Text.Json.Nodes;

namespace Cradle.Engine;

/// <summary>
/// A small key-value store kept as "prefs.json" in the data folder; written on every change, durably as the save is
/// (a synced temporary file renamed over it, the folder flushed). A file that cannot be read as a JSON object (a
/// power cut's empty or zeroed file, a FIFO, a device) is kept aside as "prefs.json.broken-&lt;date&gt;-&lt;time&gt;", never
/// overwritten, and the store starts empty.
/// </summary>
public static class PlayerPrefs
{
    private static JsonObject? _values;
    private const string FileName = "prefs.json";
    public const string BrokenSuffix = ".broken-";

    /// <summary>A few preferences take a few hundred bytes; anything this large is not ours.</summary>
    public const int MaxFileBytes = 256 * 1024;

    private static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    private static JsonObject Values
    {
        get
        {
            if (_values is not null) return _values;
            _values = new JsonObject();
            string path = FilePath;
            string problem;
            if (GameFiles.TryReadRegular(path, MaxFileBytes, out byte[] bytes, out problem))
            {
                try
                {
                    if (JsonNode.Parse(bytes) is JsonObject o) return _values = o;
                    problem = "it is not a JSON object";
                }
                catch (JsonException e)
                {
                    problem = bytes.Length == 0 ? "it is empty" : "it is not valid JSON: " + e.Message;
                }
            }
            if (problem.Length > 0) Debug.LogWarning($"Preferences file {FileName} is unreadable ({problem}); {SetAside(path)}; the preferences start empty");
            return _values;
        }
    }

    /// <summary>
    /// Also true for a key that holds JSON null, although the getters return their default for it.
    /// </summary>
    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string defaultValue = "") =>
        Values[key] is JsonValue v && v.TryGetValue(out string? s) ? s : defaultValue;

    /// <summary>
    /// A value of another kind counts as missing: 1.5 read from the file yields the default, not 1.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        Values[key] is JsonValue v && v.TryGetValue(out int i) ? i : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0) =>
        Values[key] is JsonValue v && v.TryGetValue(out float f) ? f : defaultValue;

    public static void SetString(string key, string value) { Values[key] = value; Save(); }
    public static void SetInt(string key, int value) { Values[key] = value; Save(); }
    public static void SetFloat(string key, float value) { Values[key] = value; Save(); }
    public static void DeleteKey(string key) { Values.Remove(key); Save(); }

    public static void Save()
    {
        try
        {
            GameFiles.WriteDurably(FilePath, System.Text.Encoding.UTF8.GetBytes(Values.ToJsonString()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Preferences could not be written: {e.Message}");
        }
    }

    /// <summary>Renames an unreadable file to a dated name beside it; says where it went.</summary>
    private static string SetAside(string path)
    {
        string stem = path + BrokenSuffix + LocalClock.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = stem;
        for (int n = 2; File.Exists(target) || Directory.Exists(target); n++) target = stem + "-" + n;
        try
        {
            File.Move(path, target);
            return "kept as " + Path.GetFileName(target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be moved aside ({e.Message})";
        }
    }

    /// <summary>Forgets the cached values (a new data folder).</summary>
    public static void Reset() => _values = null;
}
