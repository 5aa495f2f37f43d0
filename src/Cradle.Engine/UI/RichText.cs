/*
 * Turns marked-up label text into plain characters plus a list of runs, each giving the start,
 * length and style of a stretch of text, or the place of an icon. Both Parse overloads go through
 * ParseIntoPlain, which walks the source from left to right, then copy the result out of the
 * shared Plain buffer. The Try methods each test a tag for one kind of meaning, and a tag that
 * none accepts stays in the text. The buffer and the stacks are static, so one parse must finish,
 * copy included, before another starts.
 */
using System.Globalization;
using System.Text;

namespace Cradle.Engine;

/// <summary>
/// Splits tagged text into styled runs. Tags: &lt;color=#RRGGBB[AA]&gt; or a colour name, &lt;size=130%&gt; (of the
/// base size), &lt;size=40&gt; (canvas units) or &lt;size=1.2em&gt;, &lt;sprite=0&gt; or &lt;sprite name="coin"&gt;,
/// &lt;br&gt;; &lt;b&gt;, &lt;i&gt;, &lt;u&gt; are accepted and dropped (every face is bold). A tag it does not know stays as text.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Deeper nesting is counted but not stored: closing a 17th level leaves the style as it is,
    /// and closing the 16th restores slot 15.
    /// </summary>
    private const int MaxDepth = 16;
    private static readonly StringBuilder Plain = new();
    private static readonly Color[] ColorStack = new Color[MaxDepth];
    private static readonly bool[] HasColorStack = new bool[MaxDepth];
    private static readonly float[] SizeStack = new float[MaxDepth];

    /// <summary>Fills <paramref name="runs"/> and returns the text without its tags.</summary>
    public static string Parse(string source, float baseFontSize, List<TextRun> runs)
    {
        ParseIntoPlain(source, baseFontSize, runs);
        return Plain.ToString();
    }

    /// <summary>
    /// Fills <paramref name="runs"/> and writes the text without its tags into <paramref name="plain"/> (grown when
    /// too small); returns its length.
    /// </summary>
    public static int Parse(ReadOnlySpan<char> source, float baseFontSize, List<TextRun> runs, ref char[] plain)
    {
        ParseIntoPlain(source, baseFontSize, runs);
        // Doubling keeps regrowth rare: a 10-character buffer that must hold 15 becomes 20.
        // Characters past the returned length are leftovers.
        if (plain.Length < Plain.Length) plain = new char[Math.Max(Plain.Length, 2 * plain.Length)];
        Plain.CopyTo(0, plain.AsSpan(), Plain.Length);
        return Plain.Length;
    }

    private static void ParseIntoPlain(ReadOnlySpan<char> source, float baseFontSize, List<TextRun> runs)
    {
        runs.Clear();
        Plain.Clear();
        int colorDepth = 0, sizeDepth = 0;
        Color color = Color.White;
        bool hasColor = false;
        float size = 1f;
        int runStart = 0;

        // Ends the current text run with the style in force, so it must be called before that
        // style changes. Empty stretches add no run.
        void Flush()
        {
            if (Plain.Length > runStart) runs.Add(new TextRun(runStart, Plain.Length - runStart, color, hasColor, size, -1, null));
            runStart = Plain.Length;
        }

        int i = 0;
        while (i < source.Length)
        {
            char ch = source[i];
            // A '<' with no '>' after it gives -1 and is kept as an ordinary character.
            int close = ch == '<' ? IndexOf(source, '>', i + 1) : -1;
            if (close < 0)
            {
                Plain.Append(ch);
                i++;
                continue;
            }
            var tag = source.Slice(i + 1, close - i - 1);
            bool handled = true;
            if (Is(tag, "br")) Plain.Append('\n');
            else if (Is(tag, "b") || Is(tag, "/b") || Is(tag, "i") || Is(tag, "/i") || Is(tag, "u") || Is(tag, "/u")) { }
            else if (TryValue(tag, "color", out var cv) && TryColor(cv, out var parsed))
            {
                Flush();
                if (colorDepth < MaxDepth) { ColorStack[colorDepth] = color; HasColorStack[colorDepth] = hasColor; }
                colorDepth++;
                color = parsed;
                hasColor = true;
            }
            else if (Is(tag, "/color"))
            {
                Flush();
                // A closing tag with nothing open changes no style, though the flush above still
                // splits the run.
                if (colorDepth > 0 && --colorDepth < MaxDepth) { color = ColorStack[colorDepth]; hasColor = HasColorStack[colorDepth]; }
            }
            else if (TryValue(tag, "size", out var sv) && TrySize(sv, baseFontSize, out var parsedSize))
            {
                Flush();
                if (sizeDepth < MaxDepth) SizeStack[sizeDepth] = size;
                sizeDepth++;
                // Replaces the outer size rather than multiplying it: 200% inside 50% gives 2, not
                // 1.
                size = parsedSize;
            }
            else if (Is(tag, "/size"))
            {
                Flush();
                if (sizeDepth > 0 && --sizeDepth < MaxDepth) size = SizeStack[sizeDepth];
            }
            else if (TrySprite(tag, out int index, out string? spriteName))
            {
                Flush();
                // An icon is a run of length 0 at its place in the plain text. Text runs carry
                // index -1 and a null name, which tells the two apart.
                runs.Add(new TextRun(Plain.Length, 0, color, hasColor, size, index, spriteName));
            }
            else handled = false;

            if (handled) i = close + 1;
            else
            {
                // Only the '<' is kept and scanning resumes right after it, so a real tag further
                // in still counts: "<<b>" leaves "<".
                Plain.Append(ch);
                i++;
            }
        }
        Flush();
    }

    private static int IndexOf(ReadOnlySpan<char> s, char c, int from)
    {
        int at = s[from..].IndexOf(c);
        return at < 0 ? -1 : from + at;
    }

    private static bool Is(ReadOnlySpan<char> tag, string name) => tag.Trim().Equals(name, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Needs an '=' after the name, spaces allowed between, so "colorful=red" is no colour tag.
    /// </summary>
    private static bool TryValue(ReadOnlySpan<char> tag, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        if (!tag.StartsWith(name, StringComparison.OrdinalIgnoreCase)) return false;
        var rest = tag[name.Length..].TrimStart();
        if (rest.Length == 0 || rest[0] != '=') return false;
        value = Unquote(rest[1..].Trim());
        return true;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v) =>
        v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;

    private static bool TryColor(ReadOnlySpan<char> v, out Color c)
    {
        if (v.Length > 0 && v[0] == '#') return Color.TryParseHex(v, out c);
        c = v.ToString().ToLowerInvariant() switch
        {
            "black" => Color.Black,
            "white" => Color.White,
            "red" => new Color(1f, 0f, 0f),
            "green" => new Color(0f, 0.8f, 0f),
            "blue" => new Color(0f, 0f, 1f),
            "yellow" => new Color(1f, 0.92f, 0.016f),
            "orange" => new Color(1f, 0.5f, 0f),
            "purple" => new Color(0.63f, 0.13f, 0.94f),
            _ => Color.Clear,
        };
        // An unknown name became Clear, whose zero alpha makes this false, and the tag stays as
        // text. Hex values returned earlier and skip this test.
        return c.a > 0;
    }

    /// <summary>
    /// The result is a multiple of the base size: "130%" gives 1.3, "1.2em" gives 1.2, and "60" on
    /// a base of 40 gives 1.5. Plain units fail when the base is not positive.
    /// </summary>
    private static bool TrySize(ReadOnlySpan<char> v, float baseFontSize, out float scale)
    {
        scale = 1f;
        var inv = CultureInfo.InvariantCulture;
        if (v.EndsWith("%") && float.TryParse(v[..^1], NumberStyles.Float, inv, out float pct)) { scale = pct / 100f; return true; }
        if (v.EndsWith("em") && float.TryParse(v[..^2], NumberStyles.Float, inv, out float em)) { scale = em; return true; }
        if (v.EndsWith("px")) v = v[..^2];
        if (float.TryParse(v, NumberStyles.Float, inv, out float units) && baseFontSize > 0) { scale = units / baseFontSize; return true; }
        return false;
    }

    private static bool TrySprite(ReadOnlySpan<char> tag, out int index, out string? name)
    {
        index = -1;
        name = null;
        if (TryValue(tag, "sprite", out var direct))
            return int.TryParse(direct, NumberStyles.Integer, CultureInfo.InvariantCulture, out index) && index >= 0;
        var t = tag.Trim();
        if (!t.StartsWith("sprite ", StringComparison.OrdinalIgnoreCase)) return false;
        var attr = t["sprite ".Length..].Trim();
        if (TryValue(attr, "index", out var iv))
            return int.TryParse(iv, NumberStyles.Integer, CultureInfo.InvariantCulture, out index) && index >= 0;
        // Everything after the '=' is the value, so a sprite tag holds one attribute. The index
        // stays -1 here and the name picks the icon.
        if (TryValue(attr, "name", out var nv) && nv.Length > 0) { name = nv.ToString(); return true; }
        return false;
    }
}
