using System.Numerics;

namespace Cradle.Engine;

/// <summary>Layout steps shared by the on-demand queries and the per-frame walk.</summary>
internal static class UiLayout
{
    /// <summary>Grows whenever any rect transform's own layout values change.</summary>
    public static int changes;

    /// <summary>The root rect of a canvas and the frame that maps it to the screen.</summary>
    public static UiPlacement CanvasRoot(Canvas canvas, out UiFrame frame)
    {
        if (canvas.renderMode == RenderMode.WorldSpace)
        {
            frame = UiFrame.World(canvas, canvas.transform.position);
            var rt = canvas.rectTransform;
            var size = rt.sizeDelta;
            return UiPlacement.Root(-size * rt.pivot, size);
        }
        frame = UiFrame.Overlay(canvas);
        return UiPlacement.Root(Vector2.Zero, canvas.size);
    }

    /// <summary>The nearest rect transform above <paramref name="t"/>, or null outside any canvas tree.</summary>
    public static RectTransform? ParentRect(Transform t)
    {
        for (var p = t.parent; p is not null; p = p.parent)
        {
            var rt = p.gameObject.rect;
            if (rt is not null) return rt;
        }
        return null;
    }

    /// <summary>A canvas inside another canvas's tree is laid out and drawn as part of that tree.</summary>
    public static bool IsRootCanvas(Canvas c) => ParentRect(c.transform) is null;
}
