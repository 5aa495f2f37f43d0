namespace Cradle.Engine;

/// <summary>
/// A coloured shape or icon. Without a sprite it is a rectangle (rounded by <see cref="cornerRadius"/>); with one
/// it is that icon, fitted into the rect and tinted by the colour. Filled images show only <see cref="fillAmount"/>
/// of themselves.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin;
    public bool fillClockwise = true;

    /// <summary>Radial fills: degrees (clockwise on screen) by which the fill's start is turned from its origin.</summary>
    public float fillStartAngle;

    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = MathUtil.Clamp01(value);
    }

    /// <summary>Corner radius in canvas units (a card, a chunky button); 0 is square.</summary>
    public float cornerRadius;

    /// <summary>A soft drop shadow beneath the shape.</summary>
    public bool shadow;

    /// <summary>Height in canvas units of the darker lip under a shape: the pressable, chunky look.</summary>
    public float lipHeight;

    public Color outlineColor = Color.Black;
    /// <summary>Border thickness in canvas units; 0 draws none.</summary>
    public float outlineWidth;

    /// <summary>An icon keeps its square shape inside a rect of another shape.</summary>
    public bool preserveAspect = true;

    public Image SetSprite(Sprite? s)
    {
        sprite = s;
        return this;
    }
}
