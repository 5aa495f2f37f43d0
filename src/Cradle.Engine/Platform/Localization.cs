using System.Globalization;
using System.Text.Json;

namespace Cradle.Engine;

/// <summary>
/// Term tables per language (assets/localisation/&lt;lang&gt;.json), English the fallback: a term the current
/// language lacks shows its English text (and is logged once), one no table holds shows the term itself.
/// </summary>
public static class Localization
{
    public const string English = "en";

    private static Dictionary<string, string> _terms = new();
    private static Dictionary<string, string> _english = _terms;
    private static readonly HashSet<string> ReportedMissing = new(StringComparer.Ordinal);

    public static string Language { get; private set; } = English;

    /// <summary>Rises with every table loaded, so a view can tell that its words changed.</summary>
    public static int version { get; private set; }

    /// <summary>Every character the tables use (and the number format's): what the window's font is loaded with.</summary>
    public static int[] glyphs = Array.Empty<int>();

    /// <summary>The terms of the English table.</summary>
    public static IReadOnlyCollection<string> EnglishTerms => _english.Keys;

    /// <summary>
    /// Reads a table: one JSON object of term → text. A table that is missing, empty, not JSON or holds anything
    /// but texts throws an <see cref="InvalidDataException"/> naming the file, and the current table stays. Loading
    /// English also sets the fallback.
    /// </summary>
    public static void LoadFromFile(string path, string language = English)
    {
        var terms = ReadTable(path);
        Use(terms, language);
    }

    /// <summary>Makes <paramref name="terms"/> the current table of <paramref name="language"/>.</summary>
    public static void Use(Dictionary<string, string> terms, string language)
    {
        if (language == English) _english = terms;
        Language = language;
        _terms = terms;
        ReportedMissing.Clear();
        version++;
    }

    /// <summary>Reads one table file (see <see cref="LoadFromFile"/>) without making it current.</summary>
    public static Dictionary<string, string> ReadTable(string path)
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
        return terms;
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

    public static void Set(IDictionary<string, string> terms) => Use(new Dictionary<string, string>(terms), Language);

    public static bool Has(string term) => _terms.ContainsKey(term) || _english.ContainsKey(term);

    public static string Get(string term)
    {
        if (_terms.TryGetValue(term, out var t)) return t;
        if (!ReferenceEquals(_terms, _english) && ReportedMissing.Add(term))
            Debug.LogWarning($"Localisation: '{term}' is missing from the {Language} table; English shown");
        return _english.TryGetValue(term, out var e) ? e : term;
    }

    /// <summary>A term with arguments ("{0}'S BABY"), the numbers written the same in every language.</summary>
    public static string Format(string term, object? arg0) => string.Format(CultureInfo.InvariantCulture, Get(term), arg0);

    public static string Format(string term, object? arg0, object? arg1) => string.Format(CultureInfo.InvariantCulture, Get(term), arg0, arg1);

    public static string Format(string term, params object?[] args) => string.Format(CultureInfo.InvariantCulture, Get(term), args);

    /// <summary>Back to English with no tables (a fresh process).</summary>
    public static void Reset()
    {
        _terms = new();
        _english = _terms;
        Language = English;
        ReportedMissing.Clear();
        version = 0;
        glyphs = Array.Empty<int>();
    }
}
