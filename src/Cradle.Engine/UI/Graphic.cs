namespace Cradle.Engine;

/// <summary>Something the interface draws in its rect: a colour, and whether it catches presses.</summary>
public abstract class Graphic : Component
{
    private RectTransform? _rectTransform;

    public Color color = Color.White;

    /// <summary>Catches presses (and counts as "pointer over the interface").</summary>
    public bool raycastTarget = true;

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
