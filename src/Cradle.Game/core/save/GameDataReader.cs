using System.Text.Json;

/// <summary>
/// Reads a save file into a fresh <see cref="GameData"/> through the tables of <see cref="SavedFields"/>: every
/// member that names a saved field overwrites it, unknown members are ignored, missing ones keep their defaults.
/// Everything read is checked (types, finite numbers, ranges, lengths, dates), because a record that passes here
/// is indexed without further checks. Arrays shorter than the record's limits are extended with defaults. A bad
/// value costs only itself: it is mended (brought into range, or its default) and named in the report; only a
/// file that is no JSON object at all is refused.
/// </summary>
public static class GameDataReader
{
    /// <summary>A save is a few tens of kilobytes; anything this large is not ours.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// The writer nests five deep at most: root, levelsDatas, a level, permissionStartDates, a
    /// date. Sixteen leaves room for growth, and deeper input fails as a JsonException, even inside
    /// a member that would be ignored.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 16, CommentHandling = JsonCommentHandling.Disallow };

    /// <summary>Most mended values named in the report; the rest are counted.</summary>
    public const int MaxNamedMends = 10;

    /// <summary>The record, or null with the reason when the text is not a valid save.</summary>
    public static GameData? TryRead(ReadOnlyMemory<byte> utf8, out string error) => TryRead(utf8, out error, out _);

    /// <summary>
    /// The record, or null with the reason when the text is not a save at all; <paramref name="mended"/> names the
    /// values that had to be mended ("2 values mended: levelNumber (…), …"), or is null.
    /// </summary>
    public static GameData? TryRead(ReadOnlyMemory<byte> utf8, out string error, out string? mended)
    {
        error = "";
        mended = null;
        // A byte-order mark (some editors add one) is no part of the JSON.
        if (utf8.Span.StartsWith(Utf8Bom)) utf8 = utf8[Utf8Bom.Length..];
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
            if (context.mended.Count > 0) mended = Report(context.mended);
            return d;
        }
        catch (JsonException e)
        {
            error = "not valid JSON: " + e.Message;
        }
        return null;
    }

    private static string Report(List<string> mended)
    {
        var text = new System.Text.StringBuilder();
        text.Append(mended.Count).Append(mended.Count == 1 ? " value mended: " : " values mended: ");
        for (int i = 0; i < mended.Count && i < MaxNamedMends; i++)
        {
            if (i > 0) text.Append(", ");
            text.Append(mended[i]);
        }
        if (mended.Count > MaxNamedMends) text.Append(", and ").Append(mended.Count - MaxNamedMends).Append(" more");
        return text.ToString();
    }
}
