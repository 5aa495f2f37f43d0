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
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private float _pressScale = 1f;

    // The layout's memo of where this element sits (see Resolve): made at a layout epoch, against the parent's memo
    // of that time (its stamp), at this element's local scale of that time.
    private int _version;
    private int _placedVersion = -1;
    private int _placedEpoch = -1;
    private int _placedStamp;
    private int _parentStamp;
    private Vector2 _placedScale;
    private float _placedPress;
    private RectTransform? _parentRect;
    private UiPlacement _placed;
    // How the placement meets the screen: a screen tree's frame as it was, or the world canvas and the element
    // whose 3D position places its frame (worked out again at every ask: the camera moves).
    private UiFrame _placedFrame;
    private int _checkedInLook;
    private int _placedWorld;
    private Canvas? _worldCanvas;
    private Transform? _worldAnchor;
    // At the top of a tree: the canvas and the screen the memo was made for.
    private Canvas? _topCanvas;
    private bool _topWorld;
    private int _topWidth, _topHeight;
    private float _topInterfaceScale;
    private Vector2 _topReference;

    // A new rect in the middle of a tree changes which rect its children lay out in.
    public RectTransform() => UiLayout.epoch++;

    public Vector2 anchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 anchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    public Vector2 pivot { get => _pivot; set => Set(ref _pivot, value); }
    public Vector2 anchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }
    public Vector2 sizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    /// <summary>A button's press dip, on top of the local scale (so it never fights a scale tween).</summary>
    internal float pressScale
    {
        get => _pressScale;
        set
        {
            if (_pressScale == value) return;
            _pressScale = value;
            Changed();
        }
    }

    /// <summary>Grows whenever this element's own layout values change (not its parents' or its scale).</summary>
    internal int version => _version;

    /// <summary>Grows each time the placement is worked out anew: the same number, the same rect (for those that compare).</summary>
    internal int PlacementStamp()
    {
        Resolve(out _);
        return _placedStamp;
    }

    // The value is always stored (a −0 over a 0 stays as written); only a real change counts as one.
    private void Set(ref Vector2 field, Vector2 value)
    {
        bool changed = field != value;
        field = value;
        if (changed) Changed();
    }

    private void Changed()
    {
        _version++;
        UiLayout.epoch++;
    }

    protected internal override void OnDestroy() => UiLayout.epoch++;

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
    public Vector2 rectSize => ResolvedSize();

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

    /// <summary>
    /// Lays this element out by walking up to its canvas. Each level keeps what it worked out and hands it back while
    /// nothing it depends on changed: no layout value, parent, canvas or screen anywhere (the layout epoch), and no
    /// local scale up the chain (scale tweens write the transform: its world version tells). A world canvas's frame
    /// follows the camera, so that part is worked out at every ask.
    /// </summary>
    internal UiPlacement Resolve(out UiFrame frame)
    {
        if (_placedEpoch == UiLayout.epoch)
        {
            // The transform's world version moves with any local value or parent up the chain; when only a position
            // moved there, the scales say whether the memo still holds.
            int world = transform.worldVersion;
            if (world == _placedWorld || ScalesUnchanged())
            {
                _placedWorld = world;
                frame = _worldCanvas is null ? _placedFrame : UiFrame.World(_worldCanvas, _worldAnchor!.position);
                return _placed;
            }
        }
        var placed = Relayout(out frame);
        _placedWorld = transform.worldVersion;
        return placed;
    }

    /// <summary>The size part of the placement needs no scale: while the epoch stands, the memo's size is good.</summary>
    internal Vector2 ResolvedSize() => _placedEpoch == UiLayout.epoch ? _placed.size : Resolve(out _).size;

    private bool ScalesUnchanged()
    {
        int look = UiLayout.look;
        RectTransform? checkedAbove = null;
        for (var n = this; n is not null; n = n._parentRect)
        {
            if (look != 0 && n._checkedInLook == look)
            {
                checkedAbove = n;
                break;
            }
            var ls = n.transform.localScale;
            if (ls.X != n._placedScale.X || ls.Y != n._placedScale.Y) return false;
            if (n._parentRect is { } p && n._parentStamp != p._placedStamp) return false;
        }
        if (look != 0)
            for (var n = this; n is not null && n != checkedAbove; n = n._parentRect) n._checkedInLook = look;
        return true;
    }

    private UiPlacement Relayout(out UiFrame frame)
    {
        var parentRt = UiLayout.ParentRect(transform);
        if (parentRt is null) return ResolveTop(out frame);
        var parentPlacement = parentRt.Resolve(out frame);
        var parentCanvas = parentRt.gameObject.canvas;
        bool worldTop = parentCanvas is not null && parentCanvas.renderMode == RenderMode.WorldSpace && UiLayout.IsRootCanvas(parentCanvas);
        if (worldTop) frame = UiFrame.World(parentCanvas!, transform.position);
        _worldCanvas = worldTop ? parentCanvas : parentRt._worldCanvas;
        _worldAnchor = worldTop ? transform : parentRt._worldAnchor;
        _placedFrame = frame;
        _placedEpoch = UiLayout.epoch;
        var ls = transform.localScale;
        var scale = new Vector2(ls.X, ls.Y);
        if (_placedVersion == _version && ReferenceEquals(_parentRect, parentRt) && _parentStamp == parentRt._placedStamp
            && _placedScale == scale && _pressScale == _placedPress)
            return _placed;
        _placed = parentPlacement.Child(this);
        _placedVersion = _version;
        _parentRect = parentRt;
        _parentStamp = parentRt._placedStamp;
        _placedScale = scale;
        _placedPress = _pressScale;
        _placedStamp++;
        return _placed;
    }

    private UiPlacement ResolveTop(out UiFrame frame)
    {
        _parentRect = null;
        _placedEpoch = UiLayout.epoch;
        var ls = transform.localScale;
        var scale = new Vector2(ls.X, ls.Y);
        var canvasHere = gameObject.canvas;
        if (canvasHere is not null && canvasHere.renderMode == RenderMode.WorldSpace)
        {
            // The frame moves with the camera; the rect is the canvas's own.
            _worldCanvas = canvasHere;
            _worldAnchor = canvasHere.transform;
            frame = UiFrame.World(canvasHere, canvasHere.transform.position);
            if (_placedVersion == _version && ReferenceEquals(_topCanvas, canvasHere) && _topWorld && _placedScale == scale) return _placed;
            var size = _sizeDelta;
            Remember(UiPlacement.Root(-size * _pivot, size), canvasHere, world: true, scale);
            return _placed;
        }
        _worldCanvas = null;
        _worldAnchor = null;
        int w = Screen.width, h = Screen.height;
        float interfaceScale = Canvas.interfaceScale;
        var reference = canvasHere?.referenceResolution ?? default;
        if (_placedVersion == _version && ReferenceEquals(_topCanvas, canvasHere) && !_topWorld
            && _topWidth == w && _topHeight == h && _topInterfaceScale == interfaceScale && _topReference == reference
            && _placedScale == scale && _placedPress == _pressScale)
        {
            frame = _placedFrame;
            return _placed;
        }
        _topWidth = w;
        _topHeight = h;
        _topInterfaceScale = interfaceScale;
        _topReference = reference;
        if (canvasHere is not null)
        {
            var root = UiLayout.CanvasRoot(canvasHere, out frame);
            _placedFrame = frame;
            Remember(root, canvasHere, world: false, scale);
            return _placed;
        }
        // Not under a canvas: lay out against the whole screen at unit scale.
        frame = new UiFrame(new Vector2(0, h), 1f, 0, true);
        _placedFrame = frame;
        Remember(UiPlacement.Root(Vector2.Zero, new Vector2(w, h)).Child(this), null, world: false, scale);
        return _placed;
    }

    private void Remember(UiPlacement placed, Canvas? canvas, bool world, Vector2 scale)
    {
        _placed = placed;
        _topCanvas = canvas;
        _topWorld = world;
        _placedVersion = _version;
        _placedScale = scale;
        _placedPress = _pressScale;
        _placedStamp++;
    }
}
