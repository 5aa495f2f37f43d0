using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// A window onto content taller than itself (a card's rows when a big interface scale leaves the card less room):
/// the content hangs from the window's top and moves up by <see cref="offset"/>, kept between 0 and the length
/// that shows its end. The mouse wheel over the window scrolls it, a press in it that moves further than
/// <see cref="dragThreshold"/> pixels up or down drags it (and presses no button), and <see cref="Reveal"/> brings
/// an element into view (the gamepad's focus). Its children show only inside it (<see cref="UiClip"/>).
/// </summary>
public sealed class UiScroll : Component
{
    /// <summary>The scrolled element: a child of the window, as wide as it, as tall as what it holds.</summary>
    public RectTransform content = null!;
    /// <summary>Canvas units one notch of the mouse wheel moves.</summary>
    public float wheelStep = 140;
    public float dragThreshold = 12;
    /// <summary>Room kept between an element brought into view and the window's edge.</summary>
    public float revealMargin = 24;

    private float _offset;
    private bool _wasHeld, _tracking, _dragging;
    private Vector2 _pressAt;
    private float _pressOffset;

    public RectTransform rectTransform => RectTransform.Of(gameObject);

    /// <summary>How far the content is moved up, in canvas units.</summary>
    public float offset => _offset;

    /// <summary>The longest move: the content's length past the window's.</summary>
    public float maxOffset => content is null ? 0 : MathF.Max(0, content.rectSize.Y - RectTransform.Of(gameObject).rectSize.Y);

    /// <summary>Whether a move started in the window has turned into a drag of the content.</summary>
    public bool dragging => _dragging;

    protected internal override void Awake()
    {
        if (gameObject.GetComponent<UiClip>() is null) gameObject.AddComponent<UiClip>();
    }

    protected internal override void OnEnable()
    {
        _tracking = _dragging = false;
        _wasHeld = Input.pointerHeld;
        ScrollTo(_offset);
    }

    protected internal override void Update()
    {
        if (content is null) return;
        bool held = Input.pointerHeld;
        bool down = held && !_wasHeld;
        _wasHeld = held;
        var p = Input.mousePosition;
        if (Input.scrollDelta != 0 && IsOver(p)) ScrollTo(_offset - Input.scrollDelta * wheelStep);

        if (down && IsOver(p))
        {
            _tracking = true;
            _dragging = false;
            _pressAt = p;
            _pressOffset = _offset;
        }
        if (_tracking && held)
        {
            float dy = p.Y - _pressAt.Y;
            if (!_dragging && MathF.Abs(dy) > dragThreshold)
            {
                _dragging = true;
                EventSystem.CancelPress(); // the press was a drag: the button under it does not click
            }
            // Dragging up (the pointer's y falls) moves the content up, as a finger would.
            if (_dragging) ScrollTo(_pressOffset - dy / PixelsPerUnit());
        }
        if (!held) _tracking = _dragging = false;
        ScrollTo(_offset); // the content or the window may have changed size
    }

    /// <summary>Moves the content to <paramref name="value"/> (kept in range) and lays it at the window's top.</summary>
    public void ScrollTo(float value)
    {
        _offset = Math.Clamp(value, 0, maxOffset);
        if (content is null) return;
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        var at = new Vector2(0, _offset);
        if (content.anchoredPosition != at) content.anchoredPosition = at;
    }

    /// <summary>Scrolls so that <paramref name="element"/>, somewhere in the content, shows whole (or its top, when it is taller than the window).</summary>
    public void ScrollIntoView(RectTransform element)
    {
        var view = RectTransform.Of(gameObject).GetCanvasRect();
        var r = element.GetCanvasRect();
        float unitsPerCanvas = UnitsPerCanvas();
        // Canvas rects grow upwards: an element above the window has its top over the window's top.
        if (r.yMax > view.yMax) ScrollTo(_offset - (r.yMax - view.yMax) * unitsPerCanvas - revealMargin);
        else if (r.yMin < view.yMin) ScrollTo(_offset + MathF.Min(view.yMin - r.yMin + revealMargin / unitsPerCanvas, view.yMax - r.yMax) * unitsPerCanvas);
    }

    /// <summary>Brings <paramref name="element"/> into view in every scrolling window it is in.</summary>
    public static void Reveal(RectTransform element)
    {
        for (var t = element.transform.parent; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<UiScroll>() is { } scroll && scroll.isActiveAndEnabled) scroll.ScrollIntoView(element);
    }

    /// <summary>The scrolling window <paramref name="element"/> is in, if any.</summary>
    public static UiScroll? Around(Transform element)
    {
        for (var t = element.parent; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<UiScroll>() is { } scroll && scroll.isActiveAndEnabled) return scroll;
        return null;
    }

    /// <summary>Whether the top-most thing under the pointer belongs to this window (nothing over it takes the press).</summary>
    private bool IsOver(Vector2 p)
    {
        if (!RectTransform.Of(gameObject).GetScreenRect().Contains(p)) return false;
        for (var t = EventSystem.Raycast(p)?.transform; t is not null; t = t.parent)
            if (t == transform) return true;
        return false;
    }

    private float PixelsPerUnit()
    {
        var rt = RectTransform.Of(gameObject);
        float units = rt.rectSize.Y, pixels = rt.GetScreenRect().height;
        return units > 0 && pixels > 0 ? pixels / units : 1f;
    }

    private float UnitsPerCanvas()
    {
        var rt = RectTransform.Of(gameObject);
        float units = rt.rectSize.Y, canvas = rt.GetCanvasRect().height;
        return units > 0 && canvas > 0 ? units / canvas : 1f;
    }
}
