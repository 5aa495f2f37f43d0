using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// An element's laid-out rect: <see cref="min"/> and <see cref="size"/> in its parent's unscaled canvas units,
/// and the accumulated scale of the element and its ancestors (local scale, press dip) as p ↦ offset + scale · p.
/// </summary>
internal readonly struct UiPlacement
{
    public readonly Vector2 min;
    public readonly Vector2 size;
    public readonly Vector2 pivotPoint;
    public readonly Vector2 scale;
    public readonly Vector2 offset;
    public readonly Vector2 parentScale;

    public UiPlacement(Vector2 min, Vector2 size, Vector2 pivotPoint, Vector2 scale, Vector2 offset, Vector2 parentScale)
    {
        this.min = min;
        this.size = size;
        this.pivotPoint = pivotPoint;
        this.scale = scale;
        this.offset = offset;
        this.parentScale = parentScale;
    }

    /// <summary>The rect in canvas units, after every scale above and including this element.</summary>
    public UiRect canvasRect => new(offset.X + scale.X * min.X, offset.Y + scale.Y * min.Y, scale.X * size.X, scale.Y * size.Y);

    public Vector2 canvasPivot => offset + scale * pivotPoint;

    public static UiPlacement Root(Vector2 min, Vector2 size) =>
        new(min, size, min + size * 0.5f, Vector2.One, Vector2.Zero, Vector2.One);

    /// <summary>Lays a child out inside this rect by its anchors, pivot, position and size.</summary>
    public UiPlacement Child(RectTransform rt)
    {
        var anchorLo = min + size * rt.anchorMin;
        var anchorHi = min + size * rt.anchorMax;
        var childSize = anchorHi - anchorLo + rt.sizeDelta;
        var pivotPoint = anchorLo + (anchorHi - anchorLo) * rt.pivot + rt.anchoredPosition;
        var childMin = pivotPoint - childSize * rt.pivot;
        var ls = new Vector2(rt.transform.localScale.X, rt.transform.localScale.Y) * rt.pressScale;
        // Scaling about the child's own pivot: p ↦ parent(pivot + (p − pivot) · ls).
        var childOffset = offset + scale * pivotPoint * (Vector2.One - ls);
        return new UiPlacement(childMin, childSize, pivotPoint, scale * ls, childOffset, scale);
    }
}
