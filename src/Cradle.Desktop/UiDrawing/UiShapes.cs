/*
 * Draws filled triangles, quads, rounded rectangles and round-ended lines in pixel units on top of
 * raylib's 2D calls. Quad goes through Tri, which settles the winding, and both rounded rectangle
 * methods turn a pixel radius into raylib's 0 to 1 roundness.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Cradle.Desktop;

/// <summary>Shape helpers; triangles go in whichever winding raylib keeps (it culls back faces, in 2D too).</summary>
internal static class UiShapes
{
    public static void Tri(Vector2 a, Vector2 b, Vector2 c, RColor col)
    {
        // With y pointing down, a positive cross product means clockwise on screen, so b and c
        // swap: (0,0), (10,0), (0,10) gives 100.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) Raylib.DrawTriangle(a, c, b, col);
        else Raylib.DrawTriangle(a, b, c, col);
    }

    /// <summary>
    /// Corners must follow the outline in either direction, as the split runs along a to c.
    /// </summary>
    public static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, RColor col)
    {
        Tri(a, b, c, col);
        Tri(a, c, d, col);
    }

    public static void RoundedRect(float x, float y, float w, float h, float radius, RColor col)
    {
        if (w <= 0 || h <= 0) return;
        float m = MathF.Min(w, h);
        // Roundness is relative to half the shorter side: radius 10 on 100 by 40 gives 0.5.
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

    /// <summary>
    /// Radius 20 gives 12 segments per corner; small radii stay at 6, large ones at 16.
    /// </summary>
    private static int Segments(float radius) => Math.Clamp((int)(radius * 0.6f), 6, 16);
}
