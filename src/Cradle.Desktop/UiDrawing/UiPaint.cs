using System.Numerics;
using Raylib_cs;
using EColor = Cradle.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Cradle.Desktop;

/// <summary>
/// The look of one item being drawn: its alpha and whether it is washed out, applied to every colour. Colours come
/// out premultiplied by their alpha, as the interface blends them (see <see cref="UiRenderer"/>).
/// </summary>
internal readonly struct UiPaint
{
    public readonly float alpha;
    public readonly bool greyed;
    public readonly EColor tint;

    public UiPaint(float alpha, bool greyed, EColor tint)
    {
        this.alpha = alpha;
        this.greyed = greyed;
        this.tint = tint;
    }

    /// <summary>A colour of the picture itself, multiplied by the graphic's tint.</summary>
    public RColor Tinted(float r, float g, float b, float a = 1f) =>
        Final(r * tint.r, g * tint.g, b * tint.b, a * tint.a);

    /// <summary>A colour as given (shadows, outlines), faded with the item only.</summary>
    public RColor Plain(float r, float g, float b, float a = 1f) => Final(r, g, b, a);

    public RColor Plain(EColor c) => Final(c.r, c.g, c.b, c.a);

    private RColor Final(float r, float g, float b, float a)
    {
        if (greyed)
        {
            float l = 0.3f * r + 0.59f * g + 0.11f * b;
            l = 0.55f + l * 0.4f;
            r = g = b = l;
        }
        // Premultiplied: the whole interface draws with one blend mode, so its quads stay in one batch.
        a = Math.Clamp(a * alpha, 0f, 1f);
        return new RColor(To255(r * a), To255(g * a), To255(b * a), To255(a));
    }

    private static byte To255(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
