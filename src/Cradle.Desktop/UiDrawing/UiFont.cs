using Cradle.Engine;
using Raylib_cs;

namespace Cradle.Desktop;

/// <summary>
/// The interface's one face: the rounded bold face shipped in assets/fonts, loaded large and filtered so it stays
/// crisp when scaled. Should it be missing, the roundest bold sans found on the system, then raylib's built-in font.
/// </summary>
internal static class UiFont
{
    private const int LoadSize = 96;

    /// <summary>The face that ships with the game (SIL Open Font License, beside it in assets/fonts).</summary>
    public const string ShippedFace = "Quicksand-Bold.ttf";

    // Preferred first: rounded, friendly faces, then plain bold sans.
    private static readonly string[] Candidates =
    {
        "Nunito-Black.ttf", "Nunito-ExtraBold.ttf", "Nunito-Bold.ttf", "Fredoka-Bold.ttf", "FredokaOne-Regular.ttf",
        "Baloo2-ExtraBold.ttf", "Baloo2-Bold.ttf", "VarelaRound-Regular.ttf", "Quicksand-Bold.ttf",
        "Comfortaa-Bold.ttf", "M+ 1c bold.ttf", "Ubuntu-B.ttf", "OpenSans-ExtraBold.ttf", "OpenSans-Bold.ttf",
        "LiberationSans-Bold.ttf", "DejaVuSans-Bold.ttf", "FreeSansBold.ttf",
    };

    /// <summary>Where this system keeps its fonts, for the fallback when the shipped face is missing.</summary>
    private static IEnumerable<string> FontFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // Windows names its own folder; elsewhere this is empty.
        var system = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (system.Length > 0) yield return system;
        if (OperatingSystem.IsWindows())
        {
            yield return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Microsoft", "Windows", "Fonts");
        }
        else if (OperatingSystem.IsMacOS())
        {
            yield return Path.Combine(Path.DirectorySeparatorChar + "System", "Library", "Fonts");
            yield return Path.Combine(Path.DirectorySeparatorChar + "Library", "Fonts");
            yield return Path.Combine(home, "Library", "Fonts");
        }
        else
        {
            // The desktop's data folders, by default the local and the system share folders.
            string root = Path.DirectorySeparatorChar + "usr";
            string dataDirs = Environment.GetEnvironmentVariable("XDG_DATA_DIRS") is { Length: > 0 } dirs
                ? dirs : Path.Combine(root, "local", "share") + ":" + Path.Combine(root, "share");
            foreach (var dir in dataDirs.Split(':'))
                if (dir.Length > 0) yield return Path.Combine(dir, "fonts");
            yield return Path.Combine(home, ".local", "share", "fonts");
            yield return Path.Combine(home, ".fonts");
        }
    }

    // Beyond ASCII, Latin-1 and Latin Extended-A (the accented letters of the term tables to come): the
    // typographic marks the game's own texts use.
    private static readonly int[] ExtraCodepoints =
        { 0x2026, 0x2019, 0x2018, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2013, 0x2014, 0x2212, 0x20AC, 0x2039, 0x203A };

    private static readonly float[] AsciiAdvance = new float[128];
    private static readonly Dictionary<int, float> OtherAdvance = new();

    public static Font font;
    public static bool loaded;
    public static string? path;

    public static float baseSize => font.BaseSize > 0 ? font.BaseSize : 10;

    /// <summary>Loads the face with every character the game can show; <paramref name="assetsDir"/> holds fonts/ and localisation/.</summary>
    public static void Load(string assetsDir)
    {
        string shipped = Path.Combine(assetsDir, "fonts", ShippedFace);
        path = File.Exists(shipped) ? shipped : Find();
        if (path is not null)
        {
            var cps = Codepoints(Path.Combine(assetsDir, "localisation"));
            font = Raylib.LoadFontEx(path, LoadSize, cps, cps.Length);
            loaded = font.GlyphCount > 0;
        }
        if (!loaded) font = Raylib.GetFontDefault();
        else
        {
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        }
        OtherAdvance.Clear();
        for (int cp = 0; cp < 128; cp++) AsciiAdvance[cp] = cp < 32 ? 0 : MeasureAdvance(cp);
    }

    public static void Unload()
    {
        if (loaded) Raylib.UnloadFont(font);
        loaded = false;
        font = default;
    }

    /// <summary>How far the pen moves for one character, in units of the font's base size.</summary>
    public static float Advance(int codepoint)
    {
        if (codepoint >= 0 && codepoint < 128) return AsciiAdvance[codepoint];
        if (!OtherAdvance.TryGetValue(codepoint, out float a))
        {
            a = MeasureAdvance(codepoint);
            OtherAdvance[codepoint] = a;
        }
        return a;
    }

    private static unsafe float MeasureAdvance(int codepoint)
    {
        int index = Raylib.GetGlyphIndex(font, codepoint);
        var glyph = font.Glyphs[index];
        float adv = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width;
        return adv / baseSize;
    }

    /// <summary>
    /// ASCII, Latin-1 and Latin Extended-A, the marks above and whatever else a term table holds, each once, so
    /// any accented letter a translation brings renders.
    /// </summary>
    internal static int[] Codepoints(string localisationDir)
    {
        var set = new SortedSet<int>();
        for (int cp = 0x20; cp <= 0x7E; cp++) set.Add(cp);
        for (int cp = 0xA0; cp <= 0x17F; cp++) set.Add(cp);
        foreach (int cp in ExtraCodepoints) set.Add(cp);
        // The tables as the game reads them: the test language's letters and the language names too.
        foreach (int cp in Localization.glyphs) set.Add(cp);
        if (Directory.Exists(localisationDir))
        {
            foreach (var file in Directory.EnumerateFiles(localisationDir, "*.json"))
            {
                string text;
                try { text = File.ReadAllText(file); }
                catch (IOException) { continue; }
                catch (UnauthorizedAccessException) { continue; }
                for (int i = 0; i < text.Length; i++)
                {
                    int cp = char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
                    if (cp >= 0x20) set.Add(cp);
                }
            }
        }
        var cps = new int[set.Count];
        set.CopyTo(cps);
        return cps;
    }

    private static string? Find()
    {
        var byName = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var dir in FontFolders())
        {
            if (!Directory.Exists(dir)) continue;
            try
            {
                foreach (var f in Directory.EnumerateFiles(dir, "*.ttf", SearchOption.AllDirectories))
                    byName.TryAdd(Path.GetFileName(f), f);
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        foreach (var c in Candidates)
            if (byName.TryGetValue(c, out var p)) return p;
        return null;
    }
}
