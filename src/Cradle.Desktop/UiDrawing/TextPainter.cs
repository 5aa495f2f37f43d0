/*
 * Paints one text element per call, from a layout in canvas units that the item's pixel scale
 * turns into screen pixels. Draw refreshes the layout kept on the Text when it is stale, leaves
 * early if nothing would be seen, then offers PictureAtlas a key of the current look and the area
 * covered. Unless the atlas shows its kept picture, the outline and fill passes run, both placing
 * glyphs through GlyphPos.
 */
using System.Numerics;
using Cradle.Engine;
using Raylib_cs;

namespace Cradle.Desktop;

/// <summary>Draws a text from its cached layout: the outline (the text offset in eight directions), then the fill and icons.</summary>
internal static class TextPainter
{
    /// <summary>
    /// The diagonals have length 1 too (0.7071 on each axis), so the outline is equally thick all
    /// round.
    /// </summary>
    private static readonly Vector2[] OutlineDirections =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    public static void Draw(Text text, in UiDrawItem item)
    {
        if (text.text.Length == 0) return;
        float scale = item.pixelScale;
        // Must come before the divisions by scale below.
        if (scale <= 0) return;
        var rect = item.screenRect;
        float boxW = rect.width / scale, boxH = rect.height / scale;

        if (text.drawCache is not TextLayout layout) text.drawCache = layout = new TextLayout();
        if (!layout.IsCurrent(text, boxW, boxH)) layout.Build(text, boxW, boxH);

        float alpha = item.groupAlpha * text.color.a;
        if (alpha <= 0.003f) return;
        // A text may overflow its rect (a long line, a centred word wider than the box); glyphs and outlines reach past their boxes.
        float reach = (text.shownFontSize * 1.5f + text.outlineWidth) * scale;
        // The whole overflow counts on both sides, as alignment decides where it spills: a 300
        // pixel layout in a 200 pixel rect adds 100.
        float marginX = MathF.Max(0, layout.width * scale - rect.width) + reach;
        float marginY = MathF.Max(0, layout.height * scale - rect.height) + reach;
        if (!ScreenCull.Visible(rect, marginX, marginY)) return;
        float originY = rect.y + TextLayout.AlignY(text.alignment, boxH, layout.height) * scale;
        var use = PictureAtlas.Begin(layout.picture, KeyOf(text, item), rect, Ink(text, layout, rect.x, originY, scale));
        if (use == PictureUse.Shown) return;
        var paint = new UiPaint(item.groupAlpha, item.greyed, Cradle.Engine.Color.White);
        var font = UiFont.font;

        if (text.outlineWidth > 0 && text.outlineColor.a > 0)
        {
            float w = text.outlineWidth * scale;
            var oc = paint.Plain(text.outlineColor.WithAlpha(text.outlineColor.a * text.color.a));
            // The outline of the whole text goes down before any fill; otherwise a glyph's outline
            // would cover its neighbour's face.
            for (int d = 0; d < OutlineDirections.Length; d++)
            {
                var off = OutlineDirections[d] * w;
                for (int i = 0; i < layout.glyphs.Count; i++)
                {
                    var g = layout.glyphs[i];
                    // Skips icons (codepoint -1) as well as spaces, so icons get no outline.
                    if (g.codepoint <= ' ') continue;
                    var pos = GlyphPos(text, layout, g, rect.x, originY, boxW, scale) + off;
                    Raylib.DrawTextCodepoint(font, g.codepoint, pos, g.size * scale, oc);
                }
            }
        }

        var fill = paint.Plain(text.color);
        for (int i = 0; i < layout.glyphs.Count; i++)
        {
            var g = layout.glyphs[i];
            var pos = GlyphPos(text, layout, g, rect.x, originY, boxW, scale);
            if (g.codepoint < 0)
            {
                if (g.sprite is null) continue;
                float r = g.size * scale * 0.5f;
                // Icons take the text's alpha through the paint; glyphs take it through their
                // colour.
                var iconPaint = new UiPaint(alpha, item.greyed, Cradle.Engine.Color.White);
                // The same centre as TextLayout.Ink assumes; change both together or the recorded
                // area no longer fits the icon.
                IconPainter.Draw(g.sprite.shape, new Vector2(pos.X + r * 1.1f, pos.Y + r * 1.08f), r, iconPaint);
                continue;
            }
            if (g.codepoint <= ' ') continue;
            var col = g.hasColor ? paint.Plain(g.color.WithAlpha(g.color.a * text.color.a)) : fill;
            Raylib.DrawTextCodepoint(font, g.codepoint, pos, g.size * scale, col);
        }
        if (use == PictureUse.Recording) PictureAtlas.EndRecording();
    }

    /// <summary>What the text draws on screen: its glyphs and icons, grown by the outline and half-pixel placing.</summary>
    private static UiRect Ink(Text text, TextLayout layout, float left, float top, float scale)
    {
        var (x0, y0, x1, y1) = layout.Ink(text.alignment);
        // Rounding to half pixels moves a glyph by at most 0.25, well within the 1.5.
        float grow = (text.outlineWidth > 0 && text.outlineColor.a > 0 ? text.outlineWidth * scale : 0) + 1.5f;
        return new UiRect(left + x0 * scale - grow, top + y0 * scale - grow, (x1 - x0) * scale + 2 * grow, (y1 - y0) * scale + 2 * grow);
    }

    /// <summary>
    /// Only the position's fraction enters the key, so a move from x 10.25 to 12.25 keeps the
    /// picture, while 10.5 needs a new one.
    /// </summary>
    private static PictureKey KeyOf(Text text, in UiDrawItem item)
    {
        var r = item.screenRect;
        return new PictureKey(text.version, r.width, r.height, item.pixelScale, r.x - MathF.Floor(r.x), r.y - MathF.Floor(r.y),
            item.groupAlpha, item.greyed, text.color, text.outlineColor, text.outlineWidth, (float)text.alignment, 0, 0);
    }

    private static Vector2 GlyphPos(Text text, TextLayout layout, in TextLayout.Glyph g, float left, float top, float boxW, float scale)
    {
        var line = layout.lines[g.line];
        float x = left + (TextLayout.AlignX(text.alignment, boxW, line.width) + g.x) * scale;
        // Snaps to the nearest half pixel: 10.3 doubles to 20.6, rounds to 21 and gives 10.5.
        return new Vector2(MathF.Round(x * 2) * 0.5f, MathF.Round((top + g.y * scale) * 2) * 0.5f);
    }
}
