using System.Text.Json;

namespace Cradle.Engine;

/// <summary>Term tables per language (assets/localisation/&lt;lang&gt;.json). A missing term shows the term itself.</summary>
public static class Localization
{
    private static Dictionary<string, string> _terms = new();

    public static string Language { get; private set; } = "en";

    /// <summary>
    /// Reads a table: one JSON object of term → text. A table that is missing, empty, not JSON or holds anything
    /// but texts throws an <see cref="InvalidDataException"/> naming the file, and the current table stays.
    /// </summary>
    public static void LoadFromFile(string path, string language = "en")
    {
        string name = Path.GetFileName(Path.GetDirectoryName(path)) is { Length: > 0 } folder ? folder + "/" + Path.GetFileName(path) : Path.GetFileName(path);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new InvalidDataException($"{name}: file not found in {Path.GetDirectoryName(path)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{name}: cannot be read: {e.Message}");
        }
        if (bytes.AsSpan(SkipBom(bytes)).Trim(" \t\r\n"u8).IsEmpty) throw new InvalidDataException($"{name}: the file is empty");

        var terms = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(bytes.AsMemory(SkipBom(bytes)), new JsonDocumentOptions { AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"{name}: expected an object of term texts, found {Kind(doc.RootElement)}");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.String)
                    throw new InvalidDataException($"{name}: {p.Name}: expected a text, found {Kind(p.Value)}");
                terms[p.Name] = p.Value.GetString()!;
            }
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{name}: not valid JSON: {e.Message}");
        }
        Language = language;
        _terms = terms;
    }

    /// <summary>Where the JSON starts after a UTF-8 byte-order mark, if there is one.</summary>
    public static int SkipBom(ReadOnlySpan<byte> bytes) => bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? 3 : 0;

    private static string Kind(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "a text",
    };

    public static void Set(IDictionary<string, string> terms) => _terms = new Dictionary<string, string>(terms);

    public static string Get(string term) => _terms.TryGetValue(term, out var t) ? t : term;
}
