using System.Text;

namespace Cradle.Game.Services.Language;

/// <summary>
/// Which of the game's languages the interface speaks: the player's choice from the preferences, else the system's
/// language when the game has it, else English. Every shipped table is read at start (so the font gets every
/// character any of them uses); a switch makes another one current and rebuilds the scene on the saved record.
/// </summary>
public static class GameLanguage
{
    public const string PreferenceKey = "settings.language";
    public const string Folder = "localisation";

    /// <summary>The languages the settings offer, in the order they go round.</summary>
    public static readonly string[] Offered = { "en", "es", "de" };

    /// <summary>The test language: English with accents and 40 % longer, to find texts that do not fit.</summary>
    public const string Pseudo = "xx";

    private static readonly Dictionary<string, Dictionary<string, string>> Tables = new();

    /// <summary>Set by a switch: the rebuilt scene opens its settings again, where the player was.</summary>
    public static bool reopenSettings;

    public static string Current => Localization.Language;

    /// <summary>Reads every table from <paramref name="assetsDir"/> and makes the kept or system language current.</summary>
    public static void Load(string assetsDir)
    {
        Tables.Clear();
        foreach (var lang in Offered)
            Tables[lang] = Localization.ReadTable(Path.Combine(assetsDir, Folder, lang + ".json"));
        Tables[Pseudo] = PseudoTable(Tables[Localization.English]);
        Localization.Use(Tables[Localization.English], Localization.English);
        Localization.glyphs = Glyphs();
        Apply(Chosen());
    }

    /// <summary>No tables read, English current (a fresh process).</summary>
    public static void Reset()
    {
        Tables.Clear();
        reopenSettings = false;
        Localization.Reset();
    }

    /// <summary>The kept choice when it is a language the game has, else the system's, else English.</summary>
    public static string Chosen()
    {
        string kept = PlayerPrefs.GetString(PreferenceKey, "");
        if (Tables.ContainsKey(kept)) return kept;
        return FromSystem(CultureInfo.CurrentUICulture);
    }

    public static string FromSystem(CultureInfo culture)
    {
        string two = culture.TwoLetterISOLanguageName;
        return Array.IndexOf(Offered, two) >= 0 ? two : Localization.English;
    }

    /// <summary>Makes <paramref name="language"/> current (English for one the game lacks).</summary>
    public static void Apply(string language)
    {
        if (!Tables.TryGetValue(language, out var table)) (language, table) = (Localization.English, Tables[Localization.English]);
        Localization.Use(table, language);
    }

    /// <summary>
    /// The player picked <paramref name="language"/>: kept in the preferences, made current, and the scene rebuilt
    /// on the record saved just now, so every text speaks it and nothing of the progress is lost.
    /// </summary>
    public static void Switch(string language)
    {
        if (language == Current) return;
        PlayerPrefs.SetString(PreferenceKey, language);
        Apply(language);
        if (SceneManager.ActiveScene is not { } scene) return;
        SaveLoad.Save();
        reopenSettings = true;
        CameraController.CarryAcrossRebuild();
        SceneManager.LoadScene(scene.name);
    }

    /// <summary>The language after <paramref name="language"/> in the settings' round.</summary>
    public static string Next(string language) => Offered[(Array.IndexOf(Offered, language) + 1) % Offered.Length];

    /// <summary>A language's own name, as its speakers write it.</summary>
    public static string NameOf(string language) => language switch
    {
        "es" => "ESPAÑOL",
        "de" => "DEUTSCH",
        Pseudo => "PSËÜDÖ",
        _ => "ENGLISH",
    };

    public static IReadOnlyDictionary<string, string> Table(string language) => Tables[language];

    /// <summary>
    /// Every character the interface can show: printable ASCII, the characters of every table (the test language's
    /// too) and of the language names, and those of the short number format.
    /// </summary>
    public static int[] Glyphs()
    {
        var set = new SortedSet<int>();
        for (int c = 32; c < 127; c++) set.Add(c);
        void AddText(string text)
        {
            foreach (var rune in text.EnumerateRunes())
                if (rune.Value >= 32) set.Add(rune.Value);
        }
        foreach (var table in Tables.Values)
            foreach (var text in table.Values) AddText(text);
        foreach (var lang in Offered) AddText(NameOf(lang));
        AddText(NameOf(Pseudo));
        AddText(Extensions.Characters);
        // The typographic marks code writes around the terms (times, dots, dashes, quotes, the no-break space).
        AddText("\u00d7\u2026\u2019\u2018\u201c\u201d\u2022\u00b7\u2013\u2014\u00a0");
        return set.ToArray();
    }

    private static readonly Dictionary<char, char> Accents = new()
    {
        ['A'] = 'Å', ['E'] = 'É', ['I'] = 'Î', ['O'] = 'Ö', ['U'] = 'Ü', ['N'] = 'Ñ', ['C'] = 'Ç', ['Y'] = 'Ý',
        ['a'] = 'å', ['e'] = 'é', ['i'] = 'î', ['o'] = 'ö', ['u'] = 'ü', ['n'] = 'ñ', ['c'] = 'ç', ['y'] = 'ý',
    };

    /// <summary>English with its letters accented and each text 40 % longer (placeholders and tags kept as they are).</summary>
    public static Dictionary<string, string> PseudoTable(IReadOnlyDictionary<string, string> english)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (term, text) in english) table[term] = PseudoText(text);
        return table;
    }

    public static string PseudoText(string text)
    {
        var sb = new StringBuilder(text.Length * 2);
        int letters = 0;
        bool upper = true;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c is '{' or '<')
            {
                int end = text.IndexOf(c == '{' ? '}' : '>', i);
                if (end > i)
                {
                    sb.Append(text, i, end - i + 1);
                    i = end;
                    continue;
                }
            }
            if (char.IsLetter(c))
            {
                letters++;
                if (char.IsLower(c)) upper = false;
            }
            sb.Append(Accents.TryGetValue(c, out var a) ? a : c);
        }
        // Longer words, not more of them: the padding joins the last word, as German compounds do.
        int extra = (int)MathF.Ceiling(letters * 0.4f);
        int at = sb.Length;
        while (at > 0 && !char.IsLetter(sb[at - 1]) && sb[at - 1] != '}') at--;
        if (extra > 0 && at > 0) sb.Insert(at, new string(upper ? 'Ë' : 'ë', extra));
        return sb.ToString();
    }
}
