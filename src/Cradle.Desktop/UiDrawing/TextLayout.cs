using System.Numerics;
using Cradle.Engine;

namespace Cradle.Desktop;

/// <summary>
/// A text measured and broken into lines, in canvas units relative to the block's top-left corner. Kept on the
/// Text (its draw cache) and rebuilt only when the text, its size or its rect's width change.
/// </summary>
internal sealed unsafe class TextLayout
{
    /// <summary>
    /// A codepoint of -1 marks an icon; if its sprite is null it still takes up room but draws
    /// nothing. The x is the pen position from the line's start, before alignment, and y stays 0
    /// until Finish sets it.
    /// </summary>
    public struct Glyph
    {
        public int codepoint;
        public Sprite? sprite;
        public float x, y, size;
        public Cradle.Engine.Color color;
        public bool hasColor;
        public int line;
    }

    /// <summary>
    /// A line without glyphs keeps count 0 and first equal to glyphs.Count. The height is the
    /// largest glyph size on the line, before the LineHeight factor, while top already includes
    /// that factor for the lines above.
    /// </summary>
    public struct Line
    {
        public int first, count;
        public float width, height, top;
    }

    private const float LineHeight = 1.18f;
    private const float SpriteAdvance = 1.1f;

    /// <summary>
    /// Kept in text order with line numbers that never decrease; FirstOfLine and the line count in
    /// Finish depend on that.
    /// </summary>
    public readonly List<Glyph> glyphs = new();
    public readonly List<Line> lines = new();
    public float width, height;
    /// <summary>The text's finished picture (fill, outline, icons) while it holds still.</summary>
    public readonly CachedPicture picture = new();

    private int _version = -1;
    private float _boxWidth = -1, _boxHeight = -1;
    private bool _hasInk;
    private bool _splitWord;
    private TextAnchor _inkAlignment;
    private float _inkLeft, _inkTop, _inkRight, _inkBottom;

    /// <summary>
    /// The box height matters only to an auto-sized text, because Lay wraps by width alone.
    /// </summary>
    public bool IsCurrent(Text text, float boxWidth, float boxHeight) =>
        _version == text.version && MathF.Abs(_boxWidth - boxWidth) < 0.01f && (!text.autoSize || MathF.Abs(_boxHeight - boxHeight) < 0.01f);

    public void Build(Text text, float boxWidth, float boxHeight)
    {
        _version = text.version;
        _hasInk = false;
        _boxWidth = boxWidth;
        _boxHeight = boxHeight;
        float size = text.shownFontSize;
        Lay(text, size, boxWidth, text.wrap);
        if (!text.autoSize) return;
        // Smaller until it fits and no word has to break in the middle (a word broken over two lines reads wrong).
        while (size > text.shownFontSizeMin && (width > boxWidth + 0.5f || height > boxHeight + 0.5f || _splitWord))
        {
            size = MathF.Max(text.shownFontSizeMin, size * 0.92f);
            Lay(text, size, boxWidth, text.wrap);
        }
        // A one-line text still too wide at its smallest size breaks into lines rather than run out of its box: at
        // the largest size whose lines fit the box, else at the smallest.
        if (text.wrap || width <= boxWidth + 0.5f) return;
        for (size = text.shownFontSize; ; size = MathF.Max(text.shownFontSizeMin, size * 0.92f))
        {
            Lay(text, size, boxWidth, true);
            if (size <= text.shownFontSizeMin || (width <= boxWidth + 0.5f && height <= boxHeight + 0.5f && !_splitWord)) return;
        }
    }

    private void Lay(Text text, float fontSize, float boxWidth, bool wrap)
    {
        _splitWord = false;
        glyphs.Clear();
        lines.Clear();
        var plain = text.parsedText;
        var runs = text.runs;
        float x = 0;
        int line = 0, lineStart = 0, lastBreak = -1;

        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            float size = fontSize * run.sizeScale;
            if (run.isSprite)
            {
                var s = text.GetSprite(run);
                Add(ref x, new Glyph { codepoint = -1, sprite = s, size = size, line = line }, size * SpriteAdvance);
                continue;
            }
            for (int i = run.start; i < run.start + run.length; i++)
            {
                int cp = plain[i];
                if (char.IsHighSurrogate(plain[i]) && i + 1 < plain.Length) cp = char.ConvertToUtf32(plain[i], plain[++i]);
                if (cp == '\n')
                {
                    line++;
                    lineStart = glyphs.Count;
                    lastBreak = -1;
                    x = 0;
                    continue;
                }
                float adv = UiFont.Advance(cp) * size;
                if (wrap && x + adv > boxWidth && glyphs.Count > lineStart && cp != ' ')
                {
                    if (lastBreak >= lineStart) WrapAt(lastBreak + 1, ref x, ref line);
                    else
                    {
                        line++;
                        x = 0;
                        _splitWord = true;
                    }
                    lineStart = FirstOfLine(line);
                    lastBreak = -1;
                }
                if (cp == ' ') lastBreak = glyphs.Count;
                Add(ref x, new Glyph { codepoint = cp, size = size, color = run.color, hasColor = run.hasColor, line = line }, adv);
            }
        }
        Finish(fontSize);
    }

    private void Add(ref float x, Glyph g, float advance)
    {
        g.x = x;
        glyphs.Add(g);
        x += advance;
    }

    /// <summary>Moves the glyphs from <paramref name="from"/> on to a new line (a word that did not fit).</summary>
    private void WrapAt(int from, ref float x, ref int line)
    {
        line++;
        // When the space was the last glyph there is nothing to move, and shifting by x itself
        // puts the pen at 0.
        float shift = from < glyphs.Count ? glyphs[from].x : x;
        for (int i = from; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            g.x -= shift;
            g.line = line;
            glyphs[i] = g;
        }
        x -= shift;
    }

    private int FirstOfLine(int line)
    {
        int i = glyphs.Count;
        while (i > 0 && glyphs[i - 1].line == line) i--;
        return i;
    }

    private void Finish(float fontSize)
    {
        // An empty text still counts as one line of the font's height, while a newline at the very
        // end adds none.
        int lineCount = glyphs.Count == 0 ? 1 : glyphs[^1].line + 1;
        for (int l = 0; l < lineCount; l++) lines.Add(new Line { first = glyphs.Count, height = fontSize });
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            var ln = lines[g.line];
            if (ln.first > i) ln.first = i;
            ln.count++;
            ln.height = MathF.Max(ln.height, g.size);
            // Trailing spaces do not count towards the line's width (centring).
            float adv = g.codepoint < 0 ? g.size * SpriteAdvance : UiFont.Advance(g.codepoint) * g.size;
            if (g.codepoint != ' ') ln.width = MathF.Max(ln.width, g.x + adv);
            lines[g.line] = ln;
        }
        float top = 0;
        width = 0;
        for (int l = 0; l < lines.Count; l++)
        {
            var ln = lines[l];
            ln.top = top;
            float h = ln.height * LineHeight;
            top += h;
            width = MathF.Max(width, ln.width);
            lines[l] = ln;
        }
        height = top;
        // Glyphs sit on a shared baseline: bigger ones rise, sprites centre on the line's middle.
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            var ln = lines[g.line];
            // Smaller glyphs are pushed down by 0.78 of the size difference, and half the extra
            // line spacing goes above. On a line of height 30, a glyph of size 20 sits 7.8 + 2.7 =
            // 10.5 below the line's top. Icons follow the same formula.
            float baselineGap = (ln.height - g.size) * 0.78f;
            g.y = ln.top + baselineGap + (ln.height * LineHeight - ln.height) * 0.5f;
            glyphs[i] = g;
        }
    }

    /// <summary>
    /// The box the glyphs and icons cover, without the outline, in canvas units from the rect's left edge and the
    /// block's top: each glyph's drawn rectangle as the font gives it (its offset, size and padding).
    /// </summary>
    public (float left, float top, float right, float bottom) Ink(TextAnchor alignment)
    {
        // The alignment shifts each line, so the cached box holds for one alignment only; Build
        // discards it.
        if (_hasInk && _inkAlignment == alignment) return (_inkLeft, _inkTop, _inkRight, _inkBottom);
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        var font = UiFont.font;
        float baseSize = UiFont.baseSize;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            float x = AlignX(alignment, _boxWidth, lines[g.line].width) + g.x;
            float x0, y0, x1, y1;
            if (g.codepoint < 0)
            {
                if (g.sprite is null) continue;
                // An icon is a disc of half the size at (0.55, 0.54) of it, reaching 1.2 of its radius.
                float r = g.size * 0.5f, reach = r * 1.2f;
                // These factors must match the icon's centre in TextPainter.Draw, or a recorded
                // icon would be clipped. At size 20 the radius is 10 and the reach 12, so the box
                // runs from x - 1 to x + 23.
                float cx = x + r * 1.1f, cy = g.y + r * 1.08f;
                (x0, y0, x1, y1) = (cx - reach, cy - reach, cx + reach, cy + reach);
            }
            else
            {
                if (g.codepoint <= ' ' || font.Glyphs == null || font.Recs == null) continue;
                int index = Raylib_cs.Raylib.GetGlyphIndex(font, g.codepoint);
                float k = g.size / baseSize, pad = font.GlyphPadding;
                var info = font.Glyphs[index];
                var rec = font.Recs[index];
                x0 = x + (info.OffsetX - pad) * k;
                y0 = g.y + (info.OffsetY - pad) * k;
                x1 = x0 + (rec.Width + 2 * pad) * k;
                y1 = y0 + (rec.Height + 2 * pad) * k;
            }
            left = MathF.Min(left, x0); top = MathF.Min(top, y0);
            right = MathF.Max(right, x1); bottom = MathF.Max(bottom, y1);
        }
        // Nothing with ink was found, so the starting extremes give way to an empty box.
        if (left > right) left = top = right = bottom = 0;
        (_inkLeft, _inkTop, _inkRight, _inkBottom) = (left, top, right, bottom);
        _hasInk = true;
        _inkAlignment = alignment;
        return (left, top, right, bottom);
    }

    /// <summary>Where a line starts, for the text's alignment inside a box of that width.</summary>
    public static float AlignX(TextAnchor a, float boxWidth, float lineWidth) => a switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => (boxWidth - lineWidth) * 0.5f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => boxWidth - lineWidth,
        _ => 0,
    };

    /// <summary>
    /// Negative when the block is taller than the box, so a middle-aligned text spills evenly above
    /// and below.
    /// </summary>
    public static float AlignY(TextAnchor a, float boxHeight, float blockHeight) => a switch
    {
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => (boxHeight - blockHeight) * 0.5f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => boxHeight - blockHeight,
        _ => 0,
    };

    public static Vector2 Unused => default;
}
