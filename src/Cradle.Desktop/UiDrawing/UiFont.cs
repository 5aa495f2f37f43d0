using Cradle.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Cradle.Desktop;

/// <summary>
/// The interface's one face: the rounded bold face shipped in assets/fonts, loaded large and filtered so it stays
/// crisp when scaled. Should it be missing, the roundest bold sans found on the system, then raylib's built-in font.
/// </summary>
internal static class UiFont
{
    private const int LoadSize = 96;
    /// <summary>Pixels kept clear around each glyph in the atlas, as raylib's own loader keeps them.</summary>
    private const int GlyphPadding = 4;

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
    /// <summary>raylib's own font is drawn from a premultiplied copy of its texture, which is ours to free.</summary>
    private static bool _defaultCopy;
    public static string? path;

    /// <summary>
    /// Falls back to 10 while no font is held, as before Load or after Unload, so dividing by it is
    /// always possible.
    /// </summary>
    public static float baseSize => font.BaseSize > 0 ? font.BaseSize : 10;

    /// <summary>Loads the face with every character the game can show; <paramref name="assetsDir"/> holds fonts/ and localisation/.</summary>
    public static void Load(string assetsDir) => Upload(Prepare(assetsDir));

    /// <summary>
    /// The font's work that needs no window, safe on a worker thread: the face read and every glyph drawn; then,
    /// on another worker, the glyphs put into the atlas picture and its smaller copies (the mipmaps) made, so that
    /// the window thread only uploads the picture. Text can be measured as soon as this returns.
    /// </summary>
    public static unsafe FontPicture Prepare(string assetsDir)
    {
        string shipped = Path.Combine(assetsDir, "fonts", ShippedFace);
        string? file = File.Exists(shipped) ? shipped : Find();
        if (file is null) return FontPicture.None;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(file); }
        catch (IOException) { return FontPicture.None; }
        catch (UnauthorizedAccessException) { return FontPicture.None; }
        var cps = Codepoints(Path.Combine(assetsDir, "localisation"));
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* codepoints = cps)
            glyphs = Raylib.LoadFontData(data, bytes.Length, LoadSize, codepoints, cps.Length, FontType.Default);
        if (glyphs is null) return FontPicture.None;
        var picture = new FontPicture(file, cps.Length, glyphs);
        picture.MakeAtlas(LoadSize, GlyphPadding);
        return picture;
    }

    /// <summary>
    /// The prepared glyphs' sizes, for measuring text before the texture exists (a scene can be laid out while the
    /// window opens). False when no face could be read: then only raylib's own font, with the window, can measure.
    /// </summary>
    public static unsafe bool UseGlyphs(FontPicture picture)
    {
        path = picture.path;
        if (picture.glyphs is null) return false;
        font = new Font
        {
            BaseSize = LoadSize, GlyphCount = picture.glyphCount, GlyphPadding = GlyphPadding,
            // The atlas's rectangles come with the texture (they are being made meanwhile); measuring needs none.
            Recs = null, Glyphs = picture.glyphs,
        };
        MeasureAdvances();
        return true;
    }

    /// <summary>On the window's thread: the prepared atlas becomes the font's texture (raylib's own font when none could be read).</summary>
    public static unsafe void Upload(FontPicture picture)
    {
        loaded = false;
        if (picture.glyphs is not null)
        {
            if (font.Glyphs != picture.glyphs) UseGlyphs(picture);
            picture.WaitForAtlas();
            font.Recs = picture.recs;
            font.Texture = Raylib.LoadTextureFromImage(picture.atlas);
            Raylib.UnloadImage(picture.atlas);
            loaded = font.Texture.Id != 0;
            if (!loaded) Raylib.UnloadFont(font);
        }
        if (!loaded)
        {
            font = Raylib.GetFontDefault();
            // raylib's own texture is straight alpha; the interface draws premultiplied.
            var image = Raylib.LoadImageFromTexture(font.Texture);
            _defaultCopy = FontPicture.Premultiply(image);
            if (_defaultCopy) font.Texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            MeasureAdvances();
        }
        else Raylib.SetTextureFilter(font.Texture, font.Texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
    }

    private static void MeasureAdvances()
    {
        OtherAdvance.Clear();
        for (int cp = 0; cp < 128; cp++) AsciiAdvance[cp] = cp < 32 ? 0 : MeasureAdvance(cp);
    }

    public static void Unload()
    {
        if (loaded) Raylib.UnloadFont(font);
        else if (_defaultCopy) Raylib.UnloadTexture(font.Texture);
        loaded = _defaultCopy = false;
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
        // A glyph without an advance is as wide as its picture (its atlas rectangle's width).
        float adv = glyph.AdvanceX != 0 ? glyph.AdvanceX : glyph.Image.Width;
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

/// <summary>
/// A font made ready off the window's thread: its glyphs at once, the atlas picture with its mipmaps (not yet a
/// texture) when <see cref="WaitForAtlas"/> returns.
/// </summary>
internal sealed unsafe class FontPicture(string? path, int glyphCount, GlyphInfo* glyphs)
{
    public static readonly FontPicture None = new(null, 0, null);

    public readonly string? path = path;
    public readonly int glyphCount = glyphCount;
    public readonly GlyphInfo* glyphs = glyphs;
    public Rectangle* recs;
    public Image atlas;
    private Task _atlasWork = Task.CompletedTask;

    public void MakeAtlas(int size, int padding) => _atlasWork = Task.Run(() =>
    {
        Rectangle* r;
        var image = Raylib.GenImageFontAtlas(glyphs, &r, glyphCount, size, padding, 0);
        // Made here on the processor rather than by the driver after the upload: the window thread never waits for it.
        Raylib.ImageMipmaps(&image);
        Premultiply(image);
        recs = r;
        atlas = image;
    });

    public void WaitForAtlas() => _atlasWork.GetAwaiter().GetResult();

    /// <summary>
    /// A glyph picture (white, its coverage in alpha) turned premultiplied, every mipmap level with it, as the
    /// interface blends; false for a format other than grey and alpha.
    /// </summary>
    public static bool Premultiply(Image image)
    {
        if (image.Format != PixelFormat.UncompressedGrayAlpha || image.Data is null) return false;
        long bytes = 0;
        for (int level = 0, w = image.Width, h = image.Height; level < Math.Max(1, image.Mipmaps); level++)
        {
            bytes += (long)w * h * 2;
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        var pixels = (byte*)image.Data;
        for (long i = 0; i < bytes; i += 2) pixels[i] = (byte)(pixels[i] * pixels[i + 1] / 255);
        return true;
    }
}
