namespace Cradle.Engine;

/// <summary>
/// Clicks when pressed and released over the same button. A press dips it to <see cref="pressedScale"/> and
/// releasing pops it back with a little overshoot; the dip runs on real time, so buttons answer while the game is
/// paused. A button that cannot be pressed is drawn washed out unless <see cref="greyWhenDisabled"/> is off.
/// </summary>
public sealed class Button : Component
{
    // A lightly damped spring: quick dip, one small overshoot on the way back.
    private const float Stiffness = 900f;
    private const float Damping = 21f;
    private const float PressKick = 2.5f;

    private float _velocity;
    private bool _held;
    private float _heldFor, _nextRepeatAt, _interval;
    private int _repeats;
    /// <summary>The press comes from a key or a gamepad, not the pointer: its repeats do not follow the pointer.</summary>
    private bool _byKey;

    public readonly Signal onClick = new();
    public bool interactable = true;
    /// <summary>The graphic that shows the button (the image on the same object unless set).</summary>
    public Graphic? targetGraphic;
    public bool greyWhenDisabled = true;
    public float pressedScale = 0.92f;

    /// <summary>
    /// Holding the press clicks again and again: first after <see cref="repeatDelay"/>, then at intervals that
    /// shrink from <see cref="repeatInterval"/> to <see cref="repeatMinInterval"/>. A press that repeated does not
    /// click once more on its release. Repeats stop when the button can no longer be pressed or the pointer leaves it.
    /// </summary>
    public bool repeatWhileHeld;
    public float repeatDelay = 0.45f;
    public float repeatInterval = 0.22f;
    public float repeatMinInterval = 0.05f;
    /// <summary>Each repeat's interval is the last one times this.</summary>
    public float repeatAcceleration = 0.85f;

    private RectTransform? _rectTransform;

    // Read by every update of every button: kept once found (found again should it ever be destroyed).
    public RectTransform rectTransform =>
        _rectTransform is not null && !_rectTransform.IsDestroyed ? _rectTransform : _rectTransform = RectTransform.Of(gameObject);

    /// <summary>Whether a press now would click it: interactable, active, and no canvas group above forbids it.</summary>
    public bool IsInteractable()
    {
        if (!interactable || !isActiveAndEnabled) return false;
        for (var t = transform; t is not null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g is not null && g.enabled && !g.interactable) return false;
        }
        return true;
    }

    /// <summary>
    /// A click that comes from no pointer (a key, a gamepad): like a tap's release it is announced first (the click
    /// sound hears it), then the listeners run.
    /// </summary>
    public void Click()
    {
        EventSystem.NotifyClicked(this);
        onClick.Invoke();
    }

    /// <summary>
    /// A press held on a key or a gamepad's button: it dips and repeats while held as a finger's press does, and
    /// <see cref="KeyUp"/> clicks unless it repeated.
    /// </summary>
    public void KeyDown()
    {
        if (!IsInteractable()) return;
        PointerDown();
        _byKey = true;
    }

    /// <summary>The release of <see cref="KeyDown"/>: a click unless the press repeated, or the button went meanwhile.</summary>
    public void KeyUp()
    {
        if (!_held || !_byKey) return;
        bool click = ClicksOnRelease && IsInteractable();
        PointerUp();
        _byKey = false;
        if (click) Click();
    }

    /// <summary>True between the press on this button and the release.</summary>
    public bool isPressed => _held;

    protected internal override void Awake()
    {
        _ = rectTransform;
        targetGraphic ??= gameObject.GetComponent<Graphic>();
    }

    protected internal override void OnDisable()
    {
        _held = _byKey = false;
        _velocity = 0;
        rectTransform.pressScale = 1f;
    }

    internal void PointerDown()
    {
        _byKey = false;
        _held = true;
        _heldFor = 0;
        _repeats = 0;
        _nextRepeatAt = repeatDelay;
        _interval = repeatInterval;
        _velocity -= PressKick;
        World.SyncPhases(this);
    }

    // A button at rest, not held and not springing, has nothing to do each frame: it leaves the update list until
    // the next press wakes it.
    internal override bool sleeps => !_held && _velocity == 0 && rectTransform.pressScale == 1f;

    /// <summary>The release of a press on this button: a click unless the press already repeated.</summary>
    internal bool ClicksOnRelease => _repeats == 0;

    internal void PointerUp() => _held = false;

    protected internal override void Update()
    {
        if (_held && repeatWhileHeld) Repeat();
        var rt = rectTransform;
        float target = _held ? pressedScale : 1f;
        float x = rt.pressScale;
        if (_velocity == 0 && x == target)
        {
            if (!_held) World.SyncPhases(this);
            return;
        }
        // Small fixed substeps keep the spring stable at any frame rate.
        float remaining = MathF.Min(Time.unscaledDeltaTime, 0.1f);
        while (remaining > 0)
        {
            float h = MathF.Min(remaining, 1f / 240f);
            _velocity += (Stiffness * (target - x) - Damping * _velocity) * h;
            x += _velocity * h;
            remaining -= h;
        }
        if (MathF.Abs(target - x) < 1e-4f && MathF.Abs(_velocity) < 1e-3f)
        {
            x = target;
            _velocity = 0;
        }
        rt.pressScale = x;
        if (sleeps) World.SyncPhases(this);
    }

    private void Repeat()
    {
        _heldFor += Time.unscaledDeltaTime;
        if (_heldFor < _nextRepeatAt) return;
        // At most one click a frame, timed from now: a long frame must not buy a burst the player never saw.
        _nextRepeatAt = _heldFor + _interval;
        _interval = MathF.Max(repeatMinInterval, _interval * repeatAcceleration);
        if (!IsInteractable() || (!_byKey && !EventSystem.IsOver(this, Input.mousePosition))) return;
        _repeats++;
        EventSystem.NotifyClicked(this);
        onClick.Invoke();
    }
}
