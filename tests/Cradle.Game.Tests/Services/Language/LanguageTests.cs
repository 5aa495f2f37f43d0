/*
 * Checks the translation tables against the game's source text, against English and against the
 * font's glyphs, then the choice of language at start and in the settings. TermsInCode scans the
 * sources with the patterns below, using FirstArgument to cut out what each call passes, and
 * NamesShown adds names that exist only as data; their union is looked up in every offered table.
 * The scan needs the repository above the test binaries. The tests start a host before they read
 * tables or glyphs.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using _CLIENT.Scripts.Config;
using Cradle.Engine;
using Cradle.Game.Scenes;
using Cradle.Game.Services.Language;

namespace Cradle.Game.Tests.Services.Language;

/// <summary>The term tables, the fallback to English, the first-start choice and the switch in the settings.</summary>
public partial class LanguageTests
{
    /// <summary>
    /// Climbs from the test binaries to the first folder holding the solution file. Outside the
    /// repository it throws, so the scan cannot quietly run on nothing.
    /// </summary>
    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Cradle.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository is not above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Ends right after the opening bracket, so index plus length of a match is where the first
    /// argument begins.
    /// </summary>
    [GeneratedRegex(@"Localization\.(?:Get|Format)\(")]
    private static partial Regex TermCall();

    /// <summary>
    /// Group 1 is the text between the quotes, with its escapes still in source form. A backslash
    /// is consumed together with the character after it, so an escaped quote does not end the
    /// literal.
    /// </summary>
    [GeneratedRegex(@"""((?:[^""\\]|\\.)*)""")]
    private static partial Regex Literal();

    // Terms that reach the tables through a name: a constant, a settings row, a dialog's buttons.
    [GeneratedRegex(@"(?:Term|Hint)\s*=\s*""((?:[^""\\]|\\.)*)""|rows\.(?:Switch|Stepper|Choice|Section|Info)\(""((?:[^""\\]|\\.)*)""|DialogButtons\([^""]*""[^""]*"", ""([^""]*)"", [^""]*""[^""]*"", ""([^""]*)""")]
    private static partial Regex NamedTerm();

    /// <summary>Every literal the game's code hands to the tables (the first argument of each call: a term or a choice of terms).</summary>
    private static SortedSet<string> TermsInCode()
    {
        // Ordinal order keeps terms apart that differ only in case.
        var terms = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepoRoot(), "src", "Cradle.Game"), "*.cs", SearchOption.AllDirectories))
        {
            // Build output holds generated sources, which are not the game's own code.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            string s = File.ReadAllText(file);
            foreach (Match m in TermCall().Matches(s))
            {
                string arg = FirstArgument(s, m.Index + m.Length);
                var literals = Literal().Matches(arg);
                // An argument that opens with a literal gives only that one: "A" + "B" yields A.
                // Any other argument gives all its literals, so open ? "A" : "B" yields both A and
                // B.
                for (int i = 0; i < literals.Count && (i == 0 || !arg.TrimStart().StartsWith('"')); i++)
                {
                    // Turns source escapes into the characters the running game would look up,
                    // such as \n into a line break.
                    string term = Regex.Unescape(literals[i].Groups[1].Value);
                    if (!term.StartsWith(' ')) terms.Add(term); // a suffix to a name: checked with the names below
                }
            }
            // Each alternative of the pattern fills its own groups (a dialog's buttons fill two),
            // so groups that took no part are skipped. Group 0 is the whole match and is left out.
            foreach (Match m in NamedTerm().Matches(s))
                for (int g = 1; g < m.Groups.Count; g++)
                    if (m.Groups[g].Success) terms.Add(Regex.Unescape(m.Groups[g].Value));
        }
        return terms;
    }

    /// <summary>
    /// Returns the text from the given index up to the first comma or closing bracket that belongs
    /// to the call itself. From a ? "X, Y" : F(b, c), d) it returns a ? "X, Y" : F(b, c), since
    /// commas inside quotes or inner brackets do not count.
    /// </summary>
    private static string FirstArgument(string s, int from)
    {
        // Counts brackets opened inside the argument. The call's own closing bracket is met at
        // depth 0 and ends the argument.
        int depth = 0;
        for (int j = from; j < s.Length; j++)
        {
            char c = s[j];
            if (c == '"')
            {
                // Runs to the closing quote, jumping over each escaped character, so brackets and
                // commas in a literal are never counted.
                for (j++; s[j] != '"'; j++) if (s[j] == '\\') j++;
            }
            else if (c is '(' or '[') depth++;
            else if (c is ')' or ']') { if (depth-- == 0) return s[from..j]; }
            else if (c == ',' && depth == 0) return s[from..j];
        }
        return s[from..];
    }

    /// <summary>Names from the tuning and the resort's layout that are shown through the tables.</summary>
    private static IEnumerable<string> NamesShown()
    {
        // Each zone is shown under two terms, its name and the name with " upgrades" added. This
        // is the suffix that the code scan leaves out because it begins with a space.
        foreach (var zone in Cradle.Game.Resort.ResortLayout.Zones)
        {
            yield return zone.name;
            yield return zone.name + " upgrades";
        }
        foreach (var point in Cradle.Game.Resort.ResortLayout.Points) yield return point.name;
        yield return Cradle.Game.UI.Settings.SettingsLayerBuilder.Licences;
        foreach (var level in TuningTables.Levels)
            foreach (var u in level.upgradesSettings)
                if (u.name.Length > 0) yield return u.name;
        foreach (var text in new FirstBabyMiniGameSlider()._randomSuccessTexts) yield return text;
    }

    [Fact]
    public void Every_term_the_game_shows_is_in_every_table()
    {
        using var t = new GameTestHost();
        t.Start();
        var terms = TermsInCode();
        // An empty scan would find nothing missing and pass, so a plausible number of terms is
        // required first.
        Assert.True(terms.Count > 100, $"only {terms.Count} terms found in the code: the scan is broken");
        terms.UnionWith(NamesShown());
        var missing = new List<string>();
        foreach (var lang in GameLanguage.Offered)
            foreach (var term in terms)
                if (!GameLanguage.Table(lang).ContainsKey(term)) missing.Add($"{lang}: \"{term}\"");
        Assert.True(missing.Count == 0, "terms missing from the tables:\n" + string.Join("\n", missing));
    }

    /// <summary>
    /// Matches numbered slots such as {0} and markup tags such as &lt;b&gt;.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}|<[^>]+>")]
    private static partial Regex Placeholder();

    [Fact]
    public void Every_translation_has_the_English_terms_and_keeps_their_placeholders()
    {
        using var t = new GameTestHost();
        t.Start();
        var english = GameLanguage.Table(Localization.English);
        var faults = new List<string>();
        foreach (var lang in GameLanguage.Offered)
        {
            var table = GameLanguage.Table(lang);
            foreach (var (term, text) in english)
            {
                if (!table.TryGetValue(term, out var translated)) { faults.Add($"{lang}: \"{term}\" is missing"); continue; }
                if (translated.Trim().Length == 0) faults.Add($"{lang}: \"{term}\" is empty");
                // Sorted, because a translation may change the word order: {1} before {0} is fine,
                // but a dropped or doubled slot is a fault.
                var want = Placeholder().Matches(text).Select(m => m.Value).Order();
                var have = Placeholder().Matches(translated).Select(m => m.Value).Order();
                if (!want.SequenceEqual(have)) faults.Add($"{lang}: \"{term}\" has {string.Join(" ", have)} where English has {string.Join(" ", want)}");
            }
            // The other direction: a term left behind in a translation after English lost or
            // renamed it.
            foreach (var term in table.Keys)
                if (!english.ContainsKey(term)) faults.Add($"{lang}: \"{term}\" is not an English term");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_term_missing_from_the_language_shows_its_English_text_and_is_logged_once()
    {
        using var t = new GameTestHost();
        t.Start();
        // A copy, so that removing the term leaves the game's own German table whole.
        var german = new Dictionary<string, string>(GameLanguage.Table("de"));
        german.Remove("COLLECT");
        Localization.Use(german, "de");
        Debug.ClearCaptured();

        // COLLECT is asked for twice, so that the single log line below shows that repeats stay
        // silent. SETTINGS shows that the other terms are still German.
        Assert.Equal(("COLLECT", "COLLECT", "EINSTELLUNGEN"), (Localization.Get("COLLECT"), Localization.Get("COLLECT"), Localization.Get("SETTINGS")));
        Assert.Single(Debug.Captured, line => line.Contains("'COLLECT'") && line.Contains("de"));
        Assert.Equal("no such term", Localization.Get("no such term"));
    }

    [Fact]
    public void Every_character_of_every_table_and_of_the_short_numbers_is_given_to_the_font()
    {
        using var t = new GameTestHost();
        t.Start();
        // Holds code points, not chars, so the tables are walked by rune: a character above U+FFFF
        // is two chars but one rune.
        var loaded = new HashSet<int>(Localization.glyphs);
        var lacking = new SortedSet<string>();
        foreach (var lang in GameLanguage.Offered.Append(GameLanguage.Pseudo))
            foreach (var text in GameLanguage.Table(lang).Values.Append(GameLanguage.NameOf(lang)))
                foreach (var rune in text.EnumerateRunes())
                    if (!loaded.Contains(rune.Value)) lacking.Add($"{lang}: U+{rune.Value:X4} '{rune}' in \"{text}\"");
        // Short numbers are composed while playing and stand in no table, so samples of different
        // size and sign are checked separately.
        foreach (char c in (1.23e6f).GetShortNumber() + (-5000f).GetShortNumber() + (4.25e24f).GetShortNumber() + "+0123456789")
            if (!loaded.Contains(c)) lacking.Add($"number: '{c}'");
        Assert.True(lacking.Count == 0, string.Join("\n", lacking));
        Assert.Contains('ß', Localization.glyphs);
        Assert.Contains('¡', Localization.glyphs);
    }

    /// <summary>
    /// The region is ignored (de-AT gives de), and a system language the game lacks gives English.
    /// A kept choice wins over the system (de-DE with es gives es), but an unknown one is passed
    /// over: klingon on es-ES gives es.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "", "de")]
    [InlineData("de-AT", "", "de")]
    [InlineData("es-MX", "", "es")]
    [InlineData("fr-FR", "", "en")]
    [InlineData("", "", "en")]
    [InlineData("de-DE", "es", "es")]
    [InlineData("es-ES", "en", "en")]
    [InlineData("es-ES", "klingon", "es")]
    public void The_first_start_speaks_the_systems_language_when_the_game_has_it_and_a_choice_is_kept(string system, string kept, string expected)
    {
        // The culture outlives the test, so the finally block puts it back for whatever runs next.
        var saved = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(system);
            using var t = new GameTestHost();
            // Has to be stored before Start, which picks the language. An empty value stores
            // nothing, as on a first start.
            if (kept.Length > 0) PlayerPrefs.SetString(GameLanguage.PreferenceKey, kept);
            t.Start();
            Assert.Equal(expected, Localization.Language);
        }
        finally
        {
            CultureInfo.CurrentUICulture = saved;
        }
    }

    /// <summary>
    /// Looks the object up at each call, because a language switch rebuilds the floor and its
    /// buttons. The object must exist.
    /// </summary>
    private static Vector2 PointOf(string name) => RectTransform.Of(World.Find(name)!).GetScreenRect().center;

    private static string LabelOf(string button) => World.Find(button)!.transform.Find("Label")!.GetComponent<Text>()!.text;

    private static List<string> TextsOf(GameObject root) => root.GetComponentsInChildren<Text>().Select(x => x.text).ToList();

    [Fact]
    public void Choosing_a_language_in_the_settings_applies_at_once_keeps_the_progress_and_is_remembered()
    {
        using var t = new GameTestHost();
        t.Start();
        SaveLoad.GameData = SampleRecords.LongPlayed();
        SaveLoad.Save();
        t.host.LoadScene(FloorScenes.First);
        t.host.Step(2);
        float money = SaveLoad.GameData.moneyCount;
        // Copied out, so that the expected levels cannot change along with the live record.
        int[] levels = SaveLoad.GameData.levelsDatas[0].girlsLevels.ToArray();
        // The player had looked along the row; the rebuilt floor shows the same place.
        var rig = World.FindObjectOfType<CameraController>()!;
        var range = rig._xPositionRange;
        // Off the middle by 0.37, so a rebuilt camera that merely centred itself would fail: a
        // range of -2 to 4 gives 1.37.
        var looked = new Vector3((range.X + range.Y) * 0.5f + 0.37f, rig.transform.position.Y, rig.transform.position.Z);
        rig.transform.position = looked;

        t.host.Tap(PointOf("SettingsButton"));
        t.host.Tap(PointOf("Language"));
        t.host.Step(3);

        var settings = World.FindObjectOfType<SettingsScreen>()!;
        Assert.Equal("es", Localization.Language);
        Assert.True(settings.isOpen, "the settings closed with the switch");
        Assert.Contains("AJUSTES", TextsOf(settings._view));
        Assert.Contains("Idioma", TextsOf(settings._view));
        Assert.Equal("ESPAÑOL", LabelOf("Language"));
        Assert.Equal("es", PlayerPrefs.GetString(GameLanguage.PreferenceKey));
        Assert.Equal(money, SaveLoad.GameData.moneyCount);
        Assert.Equal(levels, SaveLoad.GameData.levelsDatas[0].girlsLevels);
        // A different camera object proves that the floor was rebuilt, so the equal position on
        // the next line was carried over and not just left alone.
        Assert.NotSame(rig, World.FindObjectOfType<CameraController>());
        Assert.Equal(looked.X, World.FindObjectOfType<CameraController>()!.transform.position.X, 3);

        t.host.Tap(PointOf("Language"));
        t.host.Step(3);
        // Fetched again, because the second switch has rebuilt the scene as well.
        settings = World.FindObjectOfType<SettingsScreen>()!;
        settings.Close();
        t.host.Step(2);
        Assert.Equal("de", Localization.Language);
        var shown = World.FindObjectsOfType<Text>().Select(x => x.text).ToList();
        Assert.Contains("VERBESSERN", shown);
        Assert.DoesNotContain("UPGRADE", shown);
        // Closing the settings must leave the game running at normal speed, even after two
        // rebuilds behind an open screen.
        Assert.Equal(1f, Time.timeScale);
    }
}
