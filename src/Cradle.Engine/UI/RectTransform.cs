using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// Where an interface element sits in its parent's rect. Canvas units, y up: anchors are fractions of the parent
/// rect (0,0 its bottom-left corner), the pivot a fraction of this rect; <see cref="anchoredPosition"/> moves the
/// pivot away from its anchor point, and <see cref="sizeDelta"/> is the size beyond the anchors' span. The object's
/// <c>Transform.localScale</c> scales the rect about its pivot (pop and dip tweens); its local position is not used,
/// except that a top-level element of a world canvas sits at its own 3D position.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>A button's press dip, on top of the local scale (so it never fights a scale tween).</summary>
    internal float pressScale = 1f;

    /// <summary>The rect transform of an object, added if it has none.</summary>
    public static RectTransform Of(GameObject go) => go.rect ?? go.AddComponent<RectTransform>();

    /// <summary>A new interface object under <paramref name="parent"/>.</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, worldPositionStays: false);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var delta = value - offsetMin;
            sizeDelta -= delta;
            anchoredPosition += delta * (Vector2.One - pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var delta = value - offsetMax;
            sizeDelta += delta;
            anchoredPosition += delta * pivot;
        }
    }

    public RectTransform SetAnchors(Vector2 min, Vector2 max)
    {
        anchorMin = min;
        anchorMax = max;
        return this;
    }

    /// <summary>Anchored at one point of the parent (pivot there too), at that offset and size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchorMax = pivot = anchor;
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent rect, inset by <paramref name="inset"/> on every side.</summary>
    public RectTransform Stretch(float inset = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        anchoredPosition = Vector2.Zero;
        sizeDelta = new Vector2(-2 * inset, -2 * inset);
        return this;
    }

    /// <summary>The canvas this element belongs to (the nearest one above it).</summary>
    public Canvas? canvas => gameObject.GetComponentInParent<Canvas>();

    /// <summary>Size in canvas units before any scale.</summary>
    public Vector2 rectSize => Resolve(out _).size;

    /// <summary>The rect in canvas units (y up; a world canvas's units are centred on its transform).</summary>
    public UiRect GetCanvasRect() => Resolve(out _).canvasRect;

    /// <summary>The rect in screen pixels, origin top-left; a world canvas's element is projected through its camera.</summary>
    public UiRect GetScreenRect()
    {
        var p = Resolve(out var frame);
        return frame.visible ? frame.ToScreen(p.canvasRect) : default;
    }

    /// <summary>The pivot in screen pixels. Setting it moves <see cref="anchoredPosition"/> (flying icons).</summary>
    public Vector2 screenPosition
    {
        get
        {
            var p = Resolve(out var frame);
            return frame.ToScreen(p.canvasPivot);
        }
        set
        {
            var p = Resolve(out var frame);
            if (!frame.visible || frame.pixelsPerUnit <= 0) return;
            var d = value - frame.ToScreen(p.canvasPivot);
            var inCanvas = new Vector2(d.X, -d.Y) / frame.pixelsPerUnit;
            anchoredPosition += new Vector2(Div(inCanvas.X, p.parentScale.X), Div(inCanvas.Y, p.parentScale.Y));
        }
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-6f ? a : a / b;

    /// <summary>Lays this element out by walking up to its canvas.</summary>
    internal UiPlacement Resolve(out UiFrame frame)
    {
        var parentRt = UiLayout.ParentRect(transform);
        if (parentRt is null)
        {
            var canvasHere = gameObject.canvas;
            if (canvasHere is not null) return UiLayout.CanvasRoot(canvasHere, out frame);
            // Not under a canvas: lay out against the whole screen at unit scale.
            frame = new UiFrame(new Vector2(0, Screen.height), 1f, 0, true);
            return UiPlacement.Root(Vector2.Zero, new Vector2(Screen.width, Screen.height)).Child(this);
        }
        var parentPlacement = parentRt.Resolve(out frame);
        var parentCanvas = parentRt.gameObject.canvas;
        if (parentCanvas is not null && parentCanvas.renderMode == RenderMode.WorldSpace && UiLayout.IsRootCanvas(parentCanvas))
            frame = UiFrame.World(parentCanvas, transform.position);
        return parentPlacement.Child(this);
    }
}
