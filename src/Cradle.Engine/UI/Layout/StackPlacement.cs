using System.Numerics;

namespace Cradle.Engine;

public enum UiAxis { Horizontal, Vertical }

/// <summary>Space kept free inside a box's edges, in canvas units.</summary>
public readonly record struct UiPadding(float left, float right, float top, float bottom)
{
    public static UiPadding All(float p) => new(p, p, p, p);
    public static UiPadding Sides(float x, float y) => new(x, x, y, y);
    public Vector2 total => new(left + right, top + bottom);
}

/// <summary>
/// One child of a stack as the placement sees it: the size it wants, its share of spare room, whether it fills the
/// cross axis, and whether it gives room up when the run is short without ever taking spare room (a counter).
/// </summary>
public readonly record struct StackEntry(Vector2 size, float grow = 0, bool stretch = false, bool shrink = false)
{
    internal bool gives => grow > 0 || shrink;
}

/// <summary>How a stack arranges its children: along which axis, how far apart, and where the run and each child sit.</summary>
public readonly record struct StackSpec(UiAxis axis, float spacing = 0, UiPadding padding = default, float justify = 0.5f, float align = 0.5f);

/// <summary>
/// Where a stack's children go, without any scene objects: children follow each other along the axis, each its
/// size plus its share of the room left (by grow weight); when they do not fit, the growing and the shrinking ones
/// give up room in proportion to their size, down to nothing. The run sits by <see cref="StackSpec.justify"/> (0 start, 1 end), one that still
/// overflows too; each child sits across the axis by <see cref="StackSpec.align"/>. Rects are in the box's space:
/// origin at its top-left corner, y down, so a column reads top to bottom and a row left to right.
/// </summary>
public static class StackPlacement
{
    /// <summary>The size the children need, padding included: what a stack sized from its content takes.</summary>
    public static Vector2 ContentSize(in StackSpec shape, ReadOnlySpan<StackEntry> entries)
    {
        float main = 0, cross = 0;
        for (int i = 0; i < entries.Length; i++)
        {
            main += Main(shape.axis, entries[i].size);
            cross = MathF.Max(cross, Cross(shape.axis, entries[i].size));
        }
        if (entries.Length > 1) main += shape.spacing * (entries.Length - 1);
        return Of(shape.axis, main, cross) + shape.padding.total;
    }

    /// <summary>Places <paramref name="entries"/> inside a box of <paramref name="box"/>; writes one rect per entry.</summary>
    public static void Arrange(in StackSpec shape, Vector2 box, ReadOnlySpan<StackEntry> entries, Span<UiRect> rects)
    {
        var pad = shape.padding;
        var inner = box - pad.total;
        float innerMain = MathF.Max(0, Main(shape.axis, inner)), innerCross = MathF.Max(0, Cross(shape.axis, inner));
        float need = 0, growTotal = 0, growable = 0;
        for (int i = 0; i < entries.Length; i++)
        {
            need += Main(shape.axis, entries[i].size);
            growTotal += entries[i].grow;
            if (entries[i].gives) growable += Main(shape.axis, entries[i].size);
        }
        if (entries.Length > 1) need += shape.spacing * (entries.Length - 1);
        float spare = innerMain - need;
        // Room left goes to the growing children by weight; room missing comes out of them in proportion to their size.
        float shrinkShare = spare < 0 && growable > 0 ? MathF.Max(0, 1 + spare / growable) : 1;
        float used = 0;
        for (int i = 0; i < entries.Length; i++)
        {
            used += Length(shape.axis, entries[i], spare, growTotal, shrinkShare);
        }
        if (entries.Length > 1) used += shape.spacing * (entries.Length - 1);

        // A run that still overflows (nothing left to give) spills out as it is justified: a centred one on both sides.
        float at = (innerMain - used) * shape.justify;
        for (int i = 0; i < entries.Length; i++)
        {
            var e = entries[i];
            float m = Length(shape.axis, e, spare, growTotal, shrinkShare);
            float c = e.stretch ? innerCross : Cross(shape.axis, e.size);
            float across = (innerCross - c) * shape.align;
            rects[i] = shape.axis == UiAxis.Horizontal
                ? new UiRect(pad.left + at, pad.top + across, m, c)
                : new UiRect(pad.left + across, pad.top + at, c, m);
            at += m + shape.spacing;
        }
    }

    private static float Length(UiAxis axis, in StackEntry e, float spare, float growTotal, float shrinkShare)
    {
        float m = Main(axis, e.size);
        if (spare < 0) return e.gives ? m * shrinkShare : m;
        return e.grow > 0 ? m + spare * e.grow / growTotal : m;
    }

    private static float Main(UiAxis axis, Vector2 v) => axis == UiAxis.Horizontal ? v.X : v.Y;
    private static float Cross(UiAxis axis, Vector2 v) => axis == UiAxis.Horizontal ? v.Y : v.X;
    private static Vector2 Of(UiAxis axis, float main, float cross) => axis == UiAxis.Horizontal ? new(main, cross) : new(cross, main);
}
