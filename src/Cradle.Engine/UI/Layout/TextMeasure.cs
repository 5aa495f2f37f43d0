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

    public static float Width(Text text) => Width(text, text.fontSize);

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
