using System.Numerics;
using Raylib_cs;
using EColor = Cradle.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Cradle.Desktop;

/// <summary>The look of one item being drawn: its alpha and whether it is washed out, applied to every colour.</summary>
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
        a *= alpha;
        return new RColor(To255(r), To255(g), To255(b), To255(a));
    }

    private static byte To255(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}

/// <summary>Triangles in whichever winding raylib keeps (it culls back faces, in 2D too).</summary>
internal static class Shapes
{
    public static void Tri(Vector2 a, Vector2 b, Vector2 c, RColor col)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) Raylib.DrawTriangle(a, c, b, col);
        else Raylib.DrawTriangle(a, b, c, col);
    }

    public static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, RColor col)
    {
        Tri(a, b, c, col);
        Tri(a, c, d, col);
    }

    public static void RoundedRect(float x, float y, float w, float h, float radius, RColor col)
    {
        if (w <= 0 || h <= 0) return;
        float m = MathF.Min(w, h);
        float roundness = m <= 0 ? 0 : Math.Clamp(2f * radius / m, 0f, 1f);
        var rec = new Rectangle(x, y, w, h);
        if (roundness <= 0.001f) Raylib.DrawRectangleRec(rec, col);
        else Raylib.DrawRectangleRounded(rec, roundness, Segments(radius), col);
    }

    public static void RoundedRectLines(float x, float y, float w, float h, float radius, float thickness, RColor col)
    {
        if (w <= 0 || h <= 0 || thickness <= 0) return;
        float m = MathF.Min(w, h);
        float roundness = Math.Clamp(2f * radius / m, 0f, 1f);
        // raylib draws the border outside the rect: pull it in so it sits on the edge.
        var rec = new Rectangle(x + thickness, y + thickness, w - 2 * thickness, h - 2 * thickness);
        Raylib.DrawRectangleRoundedLinesEx(rec, roundness, Segments(radius), thickness, col);
    }

    public static void Thick(Vector2 a, Vector2 b, float width, RColor col)
    {
        Raylib.DrawLineEx(a, b, width, col);
        Raylib.DrawCircleV(a, width * 0.5f, col);
        Raylib.DrawCircleV(b, width * 0.5f, col);
    }

    private static int Segments(float radius) => Math.Clamp((int)(radius * 0.6f), 6, 16);
}
