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

    public readonly Signal onClick = new();
    public bool interactable = true;
    /// <summary>The graphic that shows the button (the image on the same object unless set).</summary>
    public Graphic? targetGraphic;
    public bool greyWhenDisabled = true;
    public float pressedScale = 0.92f;

    public RectTransform rectTransform => RectTransform.Of(gameObject);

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

    /// <summary>True between the press on this button and the release.</summary>
    public bool isPressed => _held;

    protected internal override void Awake()
    {
        RectTransform.Of(gameObject);
        targetGraphic ??= gameObject.GetComponent<Graphic>();
    }

    protected internal override void OnDisable()
    {
        _held = false;
        _velocity = 0;
        rectTransform.pressScale = 1f;
    }

    internal void PointerDown()
    {
        _held = true;
        _velocity -= PressKick;
    }

    internal void PointerUp() => _held = false;

    protected internal override void Update()
    {
        var rt = rectTransform;
        float target = _held ? pressedScale : 1f;
        float x = rt.pressScale;
        if (_velocity == 0 && x == target) return;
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
    }
}
