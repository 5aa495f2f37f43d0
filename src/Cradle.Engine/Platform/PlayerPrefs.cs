/*
 * Keeps named strings, ints and floats in one JSON object held in memory. The first access loads
 * it from disk, getters then read only memory, and each change rewrites the whole file. Disk
 * failures are logged rather than thrown, so callers carry on with the values in memory.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Cradle.Engine;

/// <summary>A small key-value store kept as "prefs.json" in the data folder; written on every change.</summary>
public static class PlayerPrefs
{
    /// <summary>
    /// Null means not loaded yet. After the data folder changes, Reset must run before the next
    /// access, or the old folder's values are saved into the new one.
    /// </summary>
    private static JsonObject? _values;
    private const string FileName = "prefs.json";

    private static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    private static JsonObject Values
    {
        get
        {
            if (_values is not null) return _values;
            // Assigned before reading, so a failed load, or JSON that is not an object, leaves an
            // empty store and is not retried until Reset.
            _values = new JsonObject();
            try
            {
                if (File.Exists(FilePath) && JsonNode.Parse(File.ReadAllText(FilePath)) is JsonObject o) _values = o;
            }
            catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"Preferences file '{FilePath}' is unreadable and starts empty: {e.Message}");
            }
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
            var tmp = FilePath + ".tmp";
            // Writing a temporary file first keeps the previous preferences whole if this write
            // fails partway.
            File.WriteAllText(tmp, Values.ToJsonString());
            File.Move(tmp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The change stays in memory, so the next successful save includes it.
            Debug.LogWarning($"Preferences could not be written: {e.Message}");
        }
    }

    /// <summary>Forgets the cached values (a new data folder).</summary>
    public static void Reset() => _values = null;
}
