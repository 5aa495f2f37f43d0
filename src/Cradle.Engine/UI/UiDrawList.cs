namespace Cradle.Engine;

/// <summary>
/// Every visible graphic of every active canvas in drawing order: canvases by sorting order (world canvases far
/// to near, then screen canvases), and inside a canvas in hierarchy order, parents before children and later
/// siblings on top. Presses go to the last item under the pointer. The lists are reused: nothing is allocated
/// per frame once they have grown.
/// </summary>
public static class UiDrawList
{
    private static readonly List<UiDrawItem> Items = new();
    private static readonly List<Canvas> Sorted = new();
    private static readonly List<float> SortDepth = new();

    /// <summary>Lays every canvas out and returns the items; valid until the next call.</summary>
    public static IReadOnlyList<UiDrawItem> Build()
    {
        Items.Clear();
        SortCanvases();
        for (int i = 0; i < Sorted.Count; i++)
        {
            var canvas = Sorted[i];
            var root = UiLayout.CanvasRoot(canvas, out var frame);
            if (canvas.renderMode == RenderMode.WorldSpace && canvas.eventCamera is null) continue;
            Walk(canvas.transform, canvas, root, frame, 1f, true, true, false, isRoot: true, false, default);
        }
        return Items;
    }

    private static void SortCanvases()
    {
        Sorted.Clear();
        SortDepth.Clear();
        var active = Canvas.Active;
        for (int i = 0; i < active.Count; i++)
        {
            var c = active[i];
            if (c.IsDestroyed || !c.isActiveAndEnabled) continue;
            if (!UiLayout.IsRootCanvas(c)) continue;
            float depth = 0;
            if (c.renderMode == RenderMode.WorldSpace)
            {
                var cam = c.eventCamera;
                if (cam is null) continue;
                depth = cam.WorldToScreenPoint(c.transform.position).Z;
            }
            // Insertion sort keeps equal keys in registration order.
            int at = Sorted.Count;
            while (at > 0 && Before(c, depth, Sorted[at - 1], SortDepth[at - 1])) at--;
            Sorted.Insert(at, c);
            SortDepth.Insert(at, depth);
        }
    }

    private static bool Before(Canvas a, float depthA, Canvas b, float depthB)
    {
        if (a.sortingOrder != b.sortingOrder) return a.sortingOrder < b.sortingOrder;
        bool aWorld = a.renderMode == RenderMode.WorldSpace, bWorld = b.renderMode == RenderMode.WorldSpace;
        if (aWorld != bWorld) return aWorld;
        if (aWorld && depthA != depthB) return depthA > depthB;
        return a.registration < b.registration;
    }

    private static void Walk(Transform node, Canvas canvas, UiPlacement placement, UiFrame frame,
        float alpha, bool blocks, bool interactable, bool greyed, bool isRoot, bool clipped, UiRect clip)
    {
        var go = node.gameObject;
        Graphic? graphic = null;
        bool clipsChildren = false;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed || !c.enabled) continue;
            switch (c)
            {
                case Graphic g when graphic is null: graphic = g; break;
                case CanvasGroup cg:
                    alpha *= cg.alpha;
                    blocks &= cg.blocksRaycasts;
                    interactable &= cg.interactable;
                    break;
                case Button b when !b.interactable && b.greyWhenDisabled: greyed = true; break;
                case UiClip: clipsChildren = true; break;
            }
        }

        if (graphic is not null && frame.visible)
        {
            var rect = frame.ToScreen(placement.canvasRect);
            float pixelScale = frame.pixelsPerUnit * placement.scale.Y;
            // A screen text learns how big it is drawn, for its legible least size (a world panel's keep theirs).
            if (graphic is Text text) text.pixelScale = canvas.renderMode == RenderMode.WorldSpace ? 0 : pixelScale;
            // Wholly outside its clip an item is neither drawn nor pressed (the rows scrolled out of a list).
            if (!clipped || Meets(rect, clip))
                Items.Add(new UiDrawItem(graphic, canvas, rect, pixelScale, alpha, greyed,
                    graphic.raycastTarget && blocks, interactable, clipped, clip));
        }
        if (clipsChildren && frame.visible)
        {
            var own = frame.ToScreen(placement.canvasRect);
            clip = clipped ? own.Intersect(clip) : own;
            clipped = true;
        }

        bool worldRoot = isRoot && canvas.renderMode == RenderMode.WorldSpace;
        var kids = node.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var kid = kids[i];
            if (!kid.gameObject.activeSelf || kid.IsDestroyed) continue;
            var rt = kid.gameObject.rect;
            var kidPlacement = rt is null ? placement : placement.Child(rt);
            var kidFrame = worldRoot ? UiFrame.World(canvas, kid.position) : frame;
            Walk(kid, canvas, kidPlacement, kidFrame, alpha, blocks, interactable, greyed, isRoot: false, clipped, clip);
        }
    }

    /// <summary>Whether <paramref name="rect"/> shows inside <paramref name="clip"/> at all (a zero-width text still counts inside).</summary>
    private static bool Meets(in UiRect rect, in UiRect clip) =>
        rect.xMin <= clip.xMax && rect.xMax >= clip.xMin && rect.yMin < clip.yMax && rect.yMax > clip.yMin;

    internal static void Clear()
    {
        Items.Clear();
        Sorted.Clear();
        SortDepth.Clear();
    }
}
