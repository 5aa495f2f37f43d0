using System.Numerics;

namespace Cradle.Engine;

/// <summary>Layout steps shared by the on-demand queries and the per-frame walk.</summary>
internal static class UiLayout
{
    /// <summary>
    /// The layout epoch: grows whenever anything a placement depends on may have changed, other than a local scale
    /// (any rect's values, a parent, a canvas, the screen, the interface scale). Placements made in this epoch stand
    /// while their transforms' world versions stay (those move with the scales).
    /// </summary>
    public static int epoch;

    /// <summary>Grows whenever an interface element, or a child of one, is shown or hidden.</summary>
    public static int shown;

    /// <summary>
    /// Whether moving <paramref name="go"/> can move interface elements: it is one, goes under one, or directly holds
    /// one (a plain holder of a panel). World objects moving about the floor do not disturb the interface's memos.
    /// </summary>
    public static bool HoldsInterface(GameObject go)
    {
        if (go.rect is not null || ParentRect(go.transform) is not null) return true;
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i).gameObject.rect is not null) return true;
        return false;
    }

    /// <summary>
    /// Non-zero while a layout piece reads several rects in one go (nothing can change between its reads): a chain
    /// of parents checked once in the look is not checked again for the next rect that shares it.
    /// </summary>
    public static int look;
    private static int _looks;

    public static void BeginLook() => look = ++_looks == 0 ? ++_looks : _looks;
    public static void EndLook() => look = 0;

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
