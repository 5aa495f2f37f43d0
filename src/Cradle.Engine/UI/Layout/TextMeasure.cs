namespace Cradle.Engine;

/// <summary>
/// How wide a text is, for laying out by content. The window host hands in its font's advances; until then (the
/// headless host) a rounded sans-serif's typical widths stand in, slightly generous so a layout that fits here fits
/// the real font too.
/// </summary>
public static class TextMeasure
{
    /// <summary>A glyph's advance as a fraction of the font size.</summary>
    public static Func<int, float> advance = Estimate;

    /// <summary>An inline icon's advance as a fraction of the font size (as the renderer lays it).</summary>
    public const float SpriteAdvance = 1.1f;

    /// <summary>The widest line of <paramref name="text"/> at <paramref name="fontSize"/>, in canvas units.</summary>
    public static float Width(Text text, float fontSize)
    {
        var plain = text.parsedText;
        var runs = text.runs;
        float widest = 0, x = 0;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            float size = fontSize * run.sizeScale;
            if (run.isSprite)
            {
                x += size * SpriteAdvance;
                continue;
            }
            for (int i = run.start; i < run.start + run.length && i < plain.Length; i++)
            {
                int cp = plain[i];
                if (char.IsHighSurrogate(plain[i]) && i + 1 < plain.Length) cp = char.ConvertToUtf32(plain[i], plain[++i]);
                if (cp == '\n')
                {
                    widest = MathF.Max(widest, x);
                    x = 0;
                    continue;
                }
                x += advance(cp) * size;
            }
        }
        return MathF.Max(widest, x);
    }

    public static float Width(Text text) => Width(text, text.shownFontSize);

    /// <summary>A line's height as a multiple of the font size (as the renderer lays lines).</summary>
    public const float LineHeight = 1.18f;

    /// <summary>
    /// Whether <paramref name="text"/> fits a box of that size the way the renderer sets it: shrunk (when it may) down
    /// to its smallest size, then broken into lines at its spaces; false when some of it would still be cut off, or a
    /// word would have to break in the middle.
    /// </summary>
    public static bool Fits(Text text, float boxWidth, float boxHeight)
    {
        float size = text.shownFontSize;
        var (w, h, split) = Block(text, size, boxWidth, text.wrap);
        if (text.autoSize)
            while (size > text.shownFontSizeMin && (w > boxWidth + 0.5f || h > boxHeight + 0.5f || split))
            {
                size = MathF.Max(text.shownFontSizeMin, size * 0.92f);
                (w, h, split) = Block(text, size, boxWidth, text.wrap);
            }
        if (text.autoSize && !text.wrap && w > boxWidth + 0.5f)
            for (size = text.shownFontSize; ; size = MathF.Max(text.shownFontSizeMin, size * 0.92f))
            {
                (w, h, split) = Block(text, size, boxWidth, true);
                if (size <= text.shownFontSizeMin || (w <= boxWidth + 0.5f && h <= boxHeight + 0.5f && !split)) break;
            }
        // Line spacing is air, not ink: the last line may hang into it.
        return !split && w <= boxWidth + 0.5f && h - size * (LineHeight - 1f) <= boxHeight + 0.5f;
    }

    /// <summary>
    /// The widest line and the height of the text set at <paramref name="fontSize"/>, broken at spaces when it wraps,
    /// and whether a word too long for a line had to break inside.
    /// </summary>
    public static (float width, float height, bool splitWord) Block(Text text, float fontSize, float boxWidth, bool wrap)
    {
        var plain = text.parsedText;
        var runs = text.runs;
        float widest = 0, x = 0, wordStartX = 0, lineMax = fontSize;
        int lines = 1;
        bool wordOnLine = false, split = false;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            float size = fontSize * run.sizeScale;
            lineMax = MathF.Max(lineMax, size);
            if (run.isSprite)
            {
                x += size * SpriteAdvance;
                continue;
            }
            for (int i = run.start; i < run.start + run.length && i < plain.Length; i++)
            {
                int cp = plain[i];
                if (char.IsHighSurrogate(plain[i]) && i + 1 < plain.Length) cp = char.ConvertToUtf32(plain[i], plain[++i]);
                if (cp == '\n')
                {
                    widest = MathF.Max(widest, x);
                    x = wordStartX = 0;
                    wordOnLine = false;
                    lines++;
                    continue;
                }
                float adv = advance(cp) * size;
                if (cp == ' ')
                {
                    widest = MathF.Max(widest, x);
                    x += adv;
                    wordStartX = x;
                    wordOnLine = true;
                    continue;
                }
                if (wrap && x + adv > boxWidth && x > 0)
                {
                    // The word moves to a new line when a space came before it on this line, else it breaks here.
                    if (!wordOnLine)
                    {
                        widest = MathF.Max(widest, x);
                        split = true;
                    }
                    float carried = wordOnLine ? x - wordStartX : 0;
                    lines++;
                    x = carried;
                    wordStartX = 0;
                    wordOnLine = false;
                }
                x += adv;
            }
        }
        widest = MathF.Max(widest, x);
        return (widest, lines * lineMax * LineHeight, split);
    }

    /// <summary>Typical advances of a bold rounded sans-serif.</summary>
    public static float Estimate(int cp) => cp switch
    {
        ' ' => 0.28f,
        'i' or 'l' or 'j' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' or 'I' => 0.3f,
        'f' or 't' or 'r' => 0.42f,
        'm' or 'w' => 0.9f,
        'M' or 'W' => 0.95f,
        >= 'A' and <= 'Z' => 0.7f,
        >= '0' and <= '9' => 0.62f,
        _ => 0.6f,
    };
}
