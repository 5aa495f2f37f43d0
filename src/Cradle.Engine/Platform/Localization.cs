using System.Text.Json;

namespace Cradle.Engine;

/// <summary>Term tables per language (assets/localisation/&lt;lang&gt;.json). A missing term shows the term itself.</summary>
public static class Localization
{
    private static Dictionary<string, string> _terms = new();

    public static string Language { get; private set; } = "en";

    public static void LoadFromFile(string path, string language = "en")
    {
        Language = language;
        try
        {
            _terms = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? new();
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Debug.LogError($"Localisation table '{path}' cannot be read: {e.Message}");
            _terms = new();
        }
    }

    public static void Set(IDictionary<string, string> terms) => _terms = new Dictionary<string, string>(terms);

    public static string Get(string term) => _terms.TryGetValue(term, out var t) ? t : term;
}
