namespace Cradle.Engine;

/// <summary>Something the interface draws in its rect: a colour, and whether it catches presses.</summary>
public abstract class Graphic : Component
{
    private RectTransform? _rectTransform;

    public Color color = Color.White;

    /// <summary>Catches presses (and counts as "pointer over the interface").</summary>
    public bool raycastTarget = true;

    /// <summary>
    /// A press on this element or on anything drawn over it from its children does not reach the world behind
    /// (the dimmed backdrop of a modal popup). Other interface lets presses through to the world.
    /// </summary>
    public bool blocksWorldInput;

    /// <summary>The renderer's cached state for this graphic (measured text and such); engine code leaves it alone.</summary>
    public object? drawCache;

    public RectTransform rectTransform =>
        _rectTransform is not null && !_rectTransform.IsDestroyed ? _rectTransform : _rectTransform = RectTransform.Of(gameObject);

    public Canvas? canvas => gameObject.GetComponentInParent<Canvas>();

    /// <summary>The colour's alpha alone.</summary>
    public float alpha
    {
        get => color.a;
        set => color = color.WithAlpha(value);
    }

    protected internal override void Awake() => _ = rectTransform;
}
