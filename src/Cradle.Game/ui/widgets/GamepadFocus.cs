/// <summary>
/// A gamepad's way round the screen: the d-pad moves a ring from button to button (the nearest one that way, among
/// those a tap could reach), the bottom face button presses the ringed one (held, it repeats as a held finger
/// does, and clicks on its release), the right face button closes the top popup. The first d-pad press rings the
/// button nearest the screen's middle. Besides buttons the ring reaches whatever carries a
/// <see cref="PadPressable"/> (a flying bonus item). The ring follows the player's eye: when a popup covers the
/// ringed button it moves into the popup, when the popup goes it comes back to the button it left, and when the
/// ringed button goes it moves to the nearest one left.
/// </summary>
public sealed class GamepadFocus : Component
{
    /// <summary>The ring drawn over the focused button; it moves into that button so it draws above it.</summary>
    public RectTransform _ring = null!;

    /// <summary>How far sideways a button may lie for each unit it lies the pressed way (about 68 degrees).</summary>
    private const float MaxSlant = 2.5f;

    private Component? _focused;
    /// <summary>The button A went down on, until A comes up.</summary>
    private Button? _pressing;
    /// <summary>The ringed buttons popups covered, the latest last: the ring goes back to one once it can be reached again.</summary>
    private readonly List<Component> _covered = new();
    private const int MaxCovered = 8;
    /// <summary>Frames left to look for a place when the ring lost its button and found none (a popup still growing in).</summary>
    private int _searching;
    private const int SearchFrames = 30;
    /// <summary>Where the ringed button was last seen: a hidden one has no place of its own any more.</summary>
    private Vector2 _lastSeen;
    private readonly List<Component> _candidates = new();

    /// <summary>The ringed <see cref="Button"/> or <see cref="PadPressable"/>, while a tap could still reach it.</summary>
    public Component? focused => _focused is not null && Reachable(_focused) ? _focused : null;

    protected override void Update()
    {
        // The ring lives inside the ringed button: a button destroyed takes it along.
        if (_ring.IsDestroyed)
        {
            _ring = FocusRing.Build(transform);
            _focused = null;
            _covered.Clear();
        }
        // While A holds a button down the ring stays on it, as a finger stays on what it presses.
        if (_pressing is null) MoveOnDpad();

        if (Input.GetKeyDown(Key.PadSouth) && focused is { } press) Press(press);
        if (_pressing is not null && !Input.GetKey(Key.PadSouth))
        {
            var released = _pressing;
            _pressing = null;
            released.KeyUp();
        }
        if (Input.GetKeyDown(Key.PadEast) && EscapeKey.TopCloseButton() is { } close) close.Click();
        // A finger or the mouse took over: the ring goes, and the next d-pad press starts from the middle again.
        if (Input.GetMouseButton(0) && _pressing is null)
        {
            _focused = null;
            _covered.Clear();
        }
        if (_focused is not null && (_ring.gameObject.activeSelf || _searching > 0))
        {
            if (Reachable(_focused)) _lastSeen = Center(_focused);
            else Follow();
        }
        if (_ring.gameObject.activeSelf && focused is null) _ring.gameObject.SetActive(false);
    }

    /// <summary>The ringed button can no longer be reached: back to the one a closed popup had covered, or into the popup.</summary>
    private void Follow()
    {
        var lost = _focused!;
        for (int i = _covered.Count - 1; i >= 0; i--)
        {
            var back = _covered[i];
            if (!EngineObject.IsAlive(back)) { _covered.RemoveAt(i); continue; }
            if (!Reachable(back)) continue;
            _covered.RemoveRange(i, _covered.Count - i);
            Focus(back);
            return;
        }
        // Still shown but covered (not hidden or scrolled away): worth coming back to.
        bool covered = EngineObject.IsAlive(lost) && lost.gameObject.activeInHierarchy && IsOnScreen(lost);
        if (covered && !_covered.Contains(lost))
        {
            if (_covered.Count == MaxCovered) _covered.RemoveAt(0);
            _covered.Add(lost);
        }
        // Otherwise the ring moves to what is nearest to where it was: into the popup that covered it, or onto what
        // took a hidden button's place (a girl's card after her unlock).
        Gather();
        Component? best = null;
        float bestDistance = float.MaxValue;
        var from = _lastSeen;
        foreach (var c in _candidates)
        {
            float d = Vector2.Distance(Center(c), from);
            if (d < bestDistance) { bestDistance = d; best = c; }
        }
        if (best is not null) Focus(best);
        else if (_searching == 0) _searching = SearchFrames;
        else if (--_searching == 0) _focused = null;
    }

    private static bool IsOnScreen(Component c)
    {
        var at = Center(c);
        return at.X >= 0 && at.Y >= 0 && at.X <= Screen.width && at.Y <= Screen.height;
    }

    private void MoveOnDpad()
    {
        if (Input.GetKeyDown(Key.PadUp)) Move(new Vector2(0, -1));
        else if (Input.GetKeyDown(Key.PadDown)) Move(new Vector2(0, 1));
        else if (Input.GetKeyDown(Key.PadLeft)) Move(new Vector2(-1, 0));
        else if (Input.GetKeyDown(Key.PadRight)) Move(new Vector2(1, 0));
    }

    private void Press(Component target)
    {
        if (target is Button button)
        {
            button.KeyDown();
            _pressing = button;
        }
        else if (target is PadPressable pressable) pressable.pressed.Invoke();
    }

    /// <summary>Rings the nearest reachable button in <paramref name="direction"/> (screen pixels, y down).</summary>
    public void Move(Vector2 direction)
    {
        Gather();
        if (_candidates.Count == 0) return;
        var current = focused;
        Component? best = null;
        float bestScore = float.MaxValue;
        var from = current is null ? new Vector2(Screen.width * 0.5f, Screen.height * 0.5f) : Center(current);
        foreach (var b in _candidates)
        {
            if (b == current) continue;
            var d = Center(b) - from;
            float along = Vector2.Dot(d, direction);
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            // From nowhere any button will do; from a button only those that lie that way, within a wide cone (so
            // right from the top corner never jumps to the bottom one).
            float score = current is null ? d.Length() : along <= 1f || across > MaxSlant * along ? float.MaxValue : along + 2f * across;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        if (best is not null) Focus(best);
        // Nothing further that way in a scrolling card: the card scrolls to that end, so what lies past its last
        // button (the hints at the foot of the settings) comes into view.
        else if (current is not null && direction.Y != 0 && UiScroll.Around(current.transform) is { } scroll)
            scroll.ScrollTo(direction.Y > 0 ? scroll.maxOffset : 0);
    }

    public void Focus(Component target)
    {
        _focused = target;
        _searching = 0;
        UiScroll.Reveal(RectTransform.Of(target.gameObject)); // a row scrolled out of its card comes into view
        _lastSeen = Center(target);
        _ring.transform.SetParent(target.transform, worldPositionStays: false);
        _ring.Stretch(-10);
        _ring.gameObject.SetActive(true);
    }

    private void Gather()
    {
        _candidates.Clear();
        foreach (var b in World.FindObjectsOfType<Button>())
            if (Reachable(b)) _candidates.Add(b);
        foreach (var p in World.FindObjectsOfType<PadPressable>())
            if (Reachable(p)) _candidates.Add(p);
    }

    public static Vector2 Center(Component c) => RectTransform.Of(c.gameObject).GetScreenRect().center;

    /// <summary>
    /// Shown, pressable, on the screen, and what a tap on its middle would hit; in a scrolling card, one scrolled out
    /// of view counts when a tap on the card's window would reach the window (focusing it scrolls it in). A button as
    /// large as the screen is a backdrop (a tap beside a card, the ad's own face): a ring round it would lie off the
    /// screen, unseen.
    /// </summary>
    private static bool Reachable(Component c)
    {
        if (!c.gameObject.activeInHierarchy || !c.enabled) return false;
        if (c is Button b && !b.IsInteractable()) return false;
        var rect = RectTransform.Of(c.gameObject).GetScreenRect();
        if (rect.width >= Screen.width * 0.9f && rect.height >= Screen.height * 0.9f) return false;
        var at = rect.center;
        // Off the screen nothing covers it, so the check under it would pass: a girl's card further along the row.
        bool onScreen = at.X >= 0 && at.Y >= 0 && at.X <= Screen.width && at.Y <= Screen.height;
        if (onScreen && Hits(at, c.transform)) return true;
        return UiScroll.Around(c.transform) is { } scroll && Hits(scroll.rectTransform.GetScreenRect().center, scroll.transform)
            && !scroll.rectTransform.GetScreenRect().Contains(at);
    }

    private static bool Hits(Vector2 point, Transform target)
    {
        for (var t = EventSystem.Raycast(point)?.transform; t is not null; t = t.parent)
            if (t == target) return true;
        return false;
    }
}
