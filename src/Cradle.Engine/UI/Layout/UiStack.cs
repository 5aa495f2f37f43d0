using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// Lays its active children out one after another (a row or a column, see <see cref="StackPlacement"/>), each at
/// the size it asks for through its <see cref="UiItem"/>; optionally the stack takes the size of its content. It
/// arranges when enabled and again whenever a child appears or goes, or a text sized from its words changes, so a
/// longer word pushes its neighbours along instead of running over them.
/// </summary>
public sealed class UiStack : Component
{
    public UiAxis axis = UiAxis.Vertical;
    public float spacing;
    public UiPadding padding;
    /// <summary>Where the run sits along the axis when room is left: 0 at the start (left, top), 1 at the end.</summary>
    public float justify = 0.5f;
    /// <summary>Where each child sits across the axis: 0 left or top, 1 right or bottom.</summary>
    public float align = 0.5f;
    /// <summary>The stack takes its content's length along the axis.</summary>
    public bool fitMain;
    /// <summary>The stack takes its widest (tallest) child's size across the axis.</summary>
    public bool fitCross;

    private StackEntry[] _entries = new StackEntry[8];
    private UiRect[] _rects = new UiRect[8];
    private RectTransform[] _children = new RectTransform[8];
    // What the signature watches of each placed child, found when the children are collected.
    private Text?[] _fitTexts = new Text?[8];
    private UiStack?[] _fitStacks = new UiStack?[8];
    private int[] _watched = new int[8];
    private int _watchedCount;
    private int _placed;
    private bool _arranged;

    // The inputs as last looked at (see InputsStamp): the stamp grows each time a look finds one of them changed.
    private int _stamp;
    private int _arrangedStamp;
    private bool _seen;
    private int _seenEpoch = -1, _seenShown = -1, _seenWidth, _seenHeight, _seenVersion, _seenChildCount, _seenPlaced;
    private UiRect _seenArea;
    private float _seenInterfaceScale;
    private Vector2 _seenSize, _seenMin, _seenMax;
    private bool[] _seenActive = new bool[8];
    private int[] _seenTexts = new int[8];
    private int[] _seenStacks = new int[8];

    private StackSpec shape => new(axis, spacing, padding, justify, align);

    protected internal override void OnEnable() => Arrange();

    protected internal override void LateUpdate()
    {
        if (!_arranged || InputsStamp() != _arrangedStamp) Arrange();
    }

    /// <summary>The size the active children need, padding included.</summary>
    public Vector2 Measure() => StackPlacement.ContentSize(shape, _entries.AsSpan(0, Collect()));

    /// <summary>Places the children now (a builder calls it to read rects before the first frame).</summary>
    public void Arrange()
    {
        int n = Collect();
        var rt = RectTransform.Of(gameObject);
        if (fitMain || fitCross)
        {
            var content = StackPlacement.ContentSize(shape, _entries.AsSpan(0, n));
            var size = rt.sizeDelta;
            if (axis == UiAxis.Horizontal ? fitMain : fitCross) size.X = content.X;
            if (axis == UiAxis.Vertical ? fitMain : fitCross) size.Y = content.Y;
            rt.sizeDelta = size;
        }
        StackPlacement.Arrange(shape, rt.rectSize, _entries.AsSpan(0, n), _rects.AsSpan(0, n));
        for (int i = 0; i < n; i++)
        {
            var c = _children[i];
            var r = _rects[i];
            c.anchorMin = c.anchorMax = new Vector2(0, 1);
            c.anchoredPosition = new Vector2(r.x + r.width * c.pivot.X, -(r.y + r.height * (1 - c.pivot.Y)));
            c.sizeDelta = new Vector2(r.width, r.height);
            c.gameObject.GetComponent<UiStack>()?.Arrange();
        }
        _arranged = true;
        _arrangedStamp = InputsStamp();
    }

    /// <summary>Fills the entries from the active children, growing the buffers the first time a stack is big.</summary>
    private int Collect()
    {
        var t = transform;
        int n = 0, watched = 0;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!child.activeSelf) continue;
            var rt = child.rect;
            if (rt is null) continue;
            if (n == _entries.Length)
            {
                Array.Resize(ref _entries, n * 2);
                Array.Resize(ref _rects, n * 2);
                Array.Resize(ref _children, n * 2);
                Array.Resize(ref _fitTexts, n * 2);
                Array.Resize(ref _fitStacks, n * 2);
                Array.Resize(ref _watched, n * 2);
            }
            var item = child.GetComponent<UiItem>() ?? child.AddComponent<UiItem>();
            if (item.ignore) continue;
            _children[n] = rt;
            _entries[n] = new StackEntry(item.PreferredSize(rt), item.grow, item.stretch, item.shrink);
            _fitTexts[n] = item.fitText ? child.GetComponent<Text>() : null;
            var inner = child.GetComponent<UiStack>();
            _fitStacks[n] = inner is not null && (inner.fitMain || inner.fitCross) ? inner : null;
            if (_fitTexts[n] is not null || _fitStacks[n] is not null) _watched[watched++] = n;
            n++;
        }
        _placed = n;
        _watchedCount = watched;
        return n;
    }

    /// <summary>
    /// What the layout depends on: the box (its own rect, the screen's size and safe area; a parent stack that resizes it
    /// arranges it itself), which children show, and the words of texts sized from them. The number grows whenever a
    /// look finds any of it changed since the last look, so comparing it is all a frame with nothing new costs.
    /// </summary>
    private int InputsStamp()
    {
        var rt = RectTransform.Of(gameObject);
        bool changed = !_seen;
        _seen = true;
        // The screen, the interface scale and the rect's values only move with the layout epoch.
        bool moved = _seenEpoch != UiLayout.epoch;
        if (moved)
        {
            _seenEpoch = UiLayout.epoch;
            changed |= See(ref _seenWidth, Screen.width);
            changed |= See(ref _seenHeight, Screen.height);
            var area = Screen.safeArea;
            if (!area.Equals(_seenArea)) { _seenArea = area; changed = true; }
            if (!Canvas.interfaceScale.Equals(_seenInterfaceScale)) { _seenInterfaceScale = Canvas.interfaceScale; changed = true; }
            if (rt.version != _seenVersion)
            {
                // Only the size and the anchors count; the rect's other values moving (a stack placing it) changes nothing inside.
                _seenVersion = rt.version;
                changed |= See(ref _seenSize, rt.sizeDelta) | See(ref _seenMin, rt.anchorMin) | See(ref _seenMax, rt.anchorMax);
            }
        }
        // Children only come, go, show or hide with the epoch or the shown count.
        if (moved || _seenShown != UiLayout.shown)
        {
            _seenShown = UiLayout.shown;
            var t = transform;
            int count = t.childCount;
            changed |= See(ref _seenChildCount, count);
            if (_seenActive.Length < count) Array.Resize(ref _seenActive, Math.Max(count, _seenActive.Length * 2));
            for (int i = 0; i < count; i++)
            {
                bool active = t.GetChild(i).gameObject.activeSelf;
                if (_seenActive[i] != active) { _seenActive[i] = active; changed = true; }
            }
        }
        changed |= See(ref _seenPlaced, _placed);
        if (_seenTexts.Length < _placed)
        {
            Array.Resize(ref _seenTexts, _entries.Length);
            Array.Resize(ref _seenStacks, _entries.Length);
        }
        // Only the children sized from their words or their content are watched; the rest keep their size.
        for (int w = 0; w < _watchedCount; w++)
        {
            int i = _watched[w];
            changed |= See(ref _seenTexts[i], _fitTexts[i] is { } text ? text.version : -1);
            changed |= See(ref _seenStacks[i], _fitStacks[i] is { } inner ? inner.InputsStamp() : -1);
        }
        if (changed) _stamp++;
        return _stamp;
    }

    private static bool See(ref int seen, int now)
    {
        if (seen == now) return false;
        seen = now;
        return true;
    }

    private static bool See(ref Vector2 seen, Vector2 now)
    {
        if (seen.Equals(now)) return false;
        seen = now;
        return true;
    }
}
