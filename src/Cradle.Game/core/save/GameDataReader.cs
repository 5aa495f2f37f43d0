using System.Text.Json;

/// <summary>
/// Reads a save file into a fresh <see cref="GameData"/> through the tables of <see cref="SavedFields"/>: every
/// member that names a saved field overwrites it, unknown members are ignored, missing ones keep their defaults.
/// Everything read is checked (types, finite numbers, ranges, lengths, dates), because a record that passes here
/// is indexed without further checks. Arrays shorter than the record's limits are extended with defaults.
/// </summary>
public static class GameDataReader
{
    /// <summary>A save is a few tens of kilobytes; anything this large is not ours.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 16, CommentHandling = JsonCommentHandling.Disallow };

    /// <summary>The record, or null with the reason when the text is not a valid save.</summary>
    public static GameData? TryRead(ReadOnlyMemory<byte> utf8, out string error)
    {
        error = "";
        if (utf8.Length == 0) { error = "the file is empty"; return null; }
        if (utf8.Length > MaxFileBytes) { error = $"the file is too large ({utf8.Length} bytes)"; return null; }
        try
        {
            using var doc = JsonDocument.Parse(utf8, Options);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                error = "the root: " + SaveValues.Expected("an object", root);
                return null;
            }
            var context = new SaveReading();
            var d = new GameData();
            SavedFields.Game.Read(root, ref d, context);
            if (context.mended.Count > 0)
            {
                error = context.mended[0];
                return null;
            }
            return d;
        }
        catch (JsonException e)
        {
            error = "not valid JSON: " + e.Message;
        }
        return null;
    }
}
