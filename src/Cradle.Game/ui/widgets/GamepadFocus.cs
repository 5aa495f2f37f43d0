/// <summary>
/// A gamepad's way round the screen: the d-pad moves a ring from button to button (the nearest one that way, among
/// those a tap could reach), the bottom face button presses the ringed one, the right face button closes the top
/// popup. The first d-pad press rings the button nearest the screen's middle.
/// </summary>
public sealed class GamepadFocus : Component
{
    /// <summary>The ring drawn over the focused button; it moves into that button so it draws above it.</summary>
    public RectTransform _ring = null!;

    private Button? _focused;
    private readonly List<Button> _candidates = new();

    public Button? focused => _focused is not null && Reachable(_focused) ? _focused : null;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.PadUp)) Move(new Vector2(0, -1));
        else if (Input.GetKeyDown(Key.PadDown)) Move(new Vector2(0, 1));
        else if (Input.GetKeyDown(Key.PadLeft)) Move(new Vector2(-1, 0));
        else if (Input.GetKeyDown(Key.PadRight)) Move(new Vector2(1, 0));

        if (Input.GetKeyDown(Key.PadSouth) && focused is { } press) press.onClick.Invoke();
        if (Input.GetKeyDown(Key.PadEast) && EscapeKey.TopCloseButton() is { } close) close.onClick.Invoke();
        if (_ring.gameObject.activeSelf && focused is null) _ring.gameObject.SetActive(false);
    }

    /// <summary>Rings the nearest reachable button in <paramref name="direction"/> (screen pixels, y down).</summary>
    public void Move(Vector2 direction)
    {
        Gather();
        if (_candidates.Count == 0) return;
        var current = focused;
        Button? best = null;
        float bestScore = float.MaxValue;
        var from = current is null ? new Vector2(Screen.width * 0.5f, Screen.height * 0.5f) : Center(current);
        foreach (var b in _candidates)
        {
            if (b == current) continue;
            var d = Center(b) - from;
            float along = Vector2.Dot(d, direction);
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            // From nowhere any button will do; from a button only those that lie that way.
            float score = current is null ? d.Length() : along <= 1f ? float.MaxValue : along + 2f * across;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        if (best is not null) Focus(best);
    }

    public void Focus(Button button)
    {
        _focused = button;
        UiScroll.Reveal(button.rectTransform); // a row scrolled out of its card comes into view
        _ring.transform.SetParent(button.transform, worldPositionStays: false);
        _ring.Stretch(-10);
        _ring.gameObject.SetActive(true);
    }

    private void Gather()
    {
        _candidates.Clear();
        foreach (var b in World.FindObjectsOfType<Button>())
            if (Reachable(b)) _candidates.Add(b);
    }

    private static Vector2 Center(Button b) => b.rectTransform.GetScreenRect().center;

    /// <summary>
    /// Shown, pressable, and what a tap on its middle would hit; in a scrolling card, one scrolled out of view counts
    /// when a tap on the card's window would reach the window (focusing it scrolls it in).
    /// </summary>
    private static bool Reachable(Button b)
    {
        if (!b.gameObject.activeInHierarchy || !b.IsInteractable()) return false;
        if (Hits(Center(b), b.transform)) return true;
        return UiScroll.Around(b.transform) is { } scroll && Hits(scroll.rectTransform.GetScreenRect().center, scroll.transform)
            && !scroll.rectTransform.GetScreenRect().Contains(Center(b));
    }

    private static bool Hits(Vector2 point, Transform target)
    {
        for (var t = EventSystem.Raycast(point)?.transform; t is not null; t = t.parent)
            if (t == target) return true;
        return false;
    }
}
