using Cradle.Engine;
using Raylib_cs;

namespace Cradle.Desktop;

/// <summary>
/// The interface's one face: the roundest bold sans found on the system, loaded large and filtered so it stays
/// crisp when scaled; raylib's built-in font when none is found.
/// </summary>
internal static class UiFont
{
    private const int LoadSize = 96;

    // Preferred first: rounded, friendly faces, then plain bold sans.
    private static readonly string[] Candidates =
    {
        "Nunito-Black.ttf", "Nunito-ExtraBold.ttf", "Nunito-Bold.ttf", "Fredoka-Bold.ttf", "FredokaOne-Regular.ttf",
        "Baloo2-ExtraBold.ttf", "Baloo2-Bold.ttf", "VarelaRound-Regular.ttf", "Quicksand-Bold.ttf",
        "Comfortaa-Bold.ttf", "M+ 1c bold.ttf", "Ubuntu-B.ttf", "OpenSans-ExtraBold.ttf", "OpenSans-Bold.ttf",
        "LiberationSans-Bold.ttf", "DejaVuSans-Bold.ttf", "FreeSansBold.ttf",
    };

    private static readonly string[] FontFolders = { "/usr/share/fonts", "/usr/local/share/fonts", "~/.local/share/fonts", "~/.fonts" };

    // ASCII, then the few typographic marks the game's texts use.
    private static readonly int[] ExtraCodepoints = { 0xD7, 0x2026, 0x2019, 0x2018, 0x201C, 0x201D, 0x2022, 0xB7, 0x2013, 0x2014, 0xA0 };

    private static readonly float[] AsciiAdvance = new float[128];
    private static readonly Dictionary<int, float> OtherAdvance = new();

    public static Font font;
    public static bool loaded;
    public static string? path;

    public static float baseSize => font.BaseSize > 0 ? font.BaseSize : 10;

    public static void Load()
    {
        path = Find();
        if (path is not null)
        {
            var cps = Codepoints();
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

    /// <summary>What the font is loaded with: every character of the term tables, else ASCII and the marks.</summary>
    public static int[] Codepoints()
    {
        if (Localization.glyphs.Length > 0) return Localization.glyphs;
        var cps = new int[95 + ExtraCodepoints.Length];
        for (int i = 0; i < 95; i++) cps[i] = 32 + i;
        ExtraCodepoints.CopyTo(cps, 95);
        return cps;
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

    private static string? Find()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var byName = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var folder in FontFolders)
        {
            var dir = folder.StartsWith('~') ? home + folder[1..] : folder;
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
