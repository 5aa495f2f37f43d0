using System.Numerics;

namespace Cradle.Engine;

public static partial class EventSystem
{
    private static Button? _pressed;
    private static bool _wasHeld;

    /// <summary>The button the pointer went down on and has not yet been released from.</summary>
    public static Button? pressedButton => _pressed;

    /// <summary>Raised for every button click, before the button's own listeners (the click sound listens here).</summary>
    public static event Action<Button>? clicked;

    /// <summary>A button clicks: on release, or again and again while held (a repeating button).</summary>
    internal static void NotifyClicked(Button button) => clicked?.Invoke(button);

    /// <summary>The top-most graphic under a screen point that catches presses, or null.</summary>
    public static Graphic? Raycast(Vector2 screenPosition) =>
        RaycastItem(UiDrawList.Build(), screenPosition, out var item) ? item.graphic : null;

    static partial void ProcessCore()
    {
        if (_pressed is not null && _pressed.IsDestroyed) _pressed = null;
        // Edges from the held state: a host that leaves the pointer untouched between frames repeats no press.
        bool held = Input.pointerHeld;
        bool down = held && !_wasHeld, up = !held && _wasHeld;
        _wasHeld = held;
        if (!down && !up) return;

        var items = UiDrawList.Build();
        Button? under = null;
        bool overSomething = RaycastItem(items, Input.mousePosition, out var hit);
        if (down && overSomething && BlocksWorld(hit)) Input.ConsumePress();
        if (overSomething && hit.interactable)
            under = ButtonAbove(hit.graphic);
        if (under is not null && !under.IsInteractable()) under = null;

        if (down)
        {
            _pressed?.PointerUp();
            _pressed = under;
            _pressed?.PointerDown();
        }
        else
        {
            var pressed = _pressed;
            _pressed = null;
            if (pressed is null) return;
            pressed.PointerUp();
            if (pressed != under || !pressed.ClicksOnRelease) return;
            NotifyClicked(pressed);
            pressed.onClick.Invoke();
        }
    }

    /// <summary>
    /// Lets go of the pressed button without a click: the press turned into something else (a drag that scrolls
    /// the list the button is in).
    /// </summary>
    public static void CancelPress()
    {
        var pressed = _pressed;
        _pressed = null;
        pressed?.PointerUp();
    }

    static partial void ResetCore()
    {
        _pressed = null;
        _wasHeld = false;
        clicked = null;
        Canvas.ResetAll();
        UiDrawList.Clear();
    }

    /// <summary>Whether a press on <paramref name="hit"/> stays out of the world: its canvas, or it or an element it belongs to, says so.</summary>
    private static bool BlocksWorld(in UiDrawItem hit)
    {
        if (hit.canvas.blocksWorldInput) return true;
        for (var t = hit.graphic.transform; t is not null; t = t.parent)
        {
            var go = t.gameObject;
            var g = go.GetComponent<Graphic>();
            if (g is not null && g.blocksWorldInput) return true;
            var canvas = go.canvas;
            if (canvas is not null && UiLayout.IsRootCanvas(canvas)) return false;
        }
        return false;
    }

    /// <summary>Whether the top-most element under a screen point belongs to <paramref name="button"/>.</summary>
    public static bool IsOver(Button button, Vector2 screenPosition) =>
        RaycastItem(UiDrawList.Build(), screenPosition, out var hit) && hit.interactable && ButtonAbove(hit.graphic) == button;

    private static bool RaycastItem(IReadOnlyList<UiDrawItem> items, Vector2 p, out UiDrawItem hit)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.raycastable && item.visibleRect.Contains(p))
            {
                hit = item;
                return true;
            }
        }
        hit = default;
        return false;
    }

    /// <summary>The nearest enabled button on the hit graphic's object or above it within its canvas.</summary>
    private static Button? ButtonAbove(Graphic g)
    {
        for (var t = g.transform; t is not null; t = t.parent)
        {
            var go = t.gameObject;
            var b = go.GetComponent<Button>();
            if (b is not null && b.enabled) return b;
            var canvas = go.canvas;
            if (canvas is not null && UiLayout.IsRootCanvas(canvas)) return null;
        }
        return null;
    }
}
