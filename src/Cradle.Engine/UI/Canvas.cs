using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// The root of a tree of interface elements. A screen canvas covers the window and scales its reference
/// resolution to it (by the smaller of the two ratios, so a portrait layout stays whole in any window). A world
/// canvas follows its 3D transform through the camera: its canvas units are world units times the transform's
/// scale (0.01 makes 100 units one metre), and it is drawn facing the screen, so its text never mirrors.
/// </summary>
public sealed class Canvas : Component
{
    internal static readonly List<Canvas> Active = new();
    private static int _nextRegistration;

    private RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;
    private Vector2 _referenceResolution = new(1080, 1920);
    private static float _interfaceScale = 1f;

    public RenderMode renderMode
    {
        get => _renderMode;
        set
        {
            _renderMode = value;
            UiLayout.epoch++;
        }
    }

    /// <summary>Higher draws later (on top) and wins presses. Screen canvases draw over world canvases of equal order.</summary>
    public int sortingOrder;

    /// <summary>
    /// A press on one of this canvas's elements does not reach the world behind it (full-screen cards that stand
    /// for another app's window). Ordinary interface lets presses through to the world, as the floor expects.
    /// </summary>
    public bool blocksWorldInput;

    public Vector2 referenceResolution
    {
        get => _referenceResolution;
        set
        {
            _referenceResolution = value;
            UiLayout.epoch++;
        }
    }

    /// <summary>The camera a world canvas is seen through; null means the main camera.</summary>
    public Camera? worldCamera;

    internal int registration;

    public RectTransform rectTransform => RectTransform.Of(gameObject);

    /// <summary>
    /// The player's interface scale, multiplying every screen canvas's scale factor: above 1 the canvases see a
    /// smaller screen in their units (so anchored, laid-out screens reflow around bigger elements), below 1 a larger.
    /// </summary>
    public static float interfaceScale
    {
        get => _interfaceScale;
        set
        {
            _interfaceScale = value;
            UiLayout.epoch++;
        }
    }

    /// <summary>
    /// The fewest screen pixels a text may be drawn at when an interface scale under 1 shrinks it: the panels,
    /// icons and room around texts shrink with the scale, a text's size stops there (but never grows past its size
    /// at 100 %, so a window that is itself smaller keeps its own sizes). 0 for no floor.
    /// </summary>
    public static float leastTextPixels;

    /// <summary>
    /// The size a text of <paramref name="size"/> canvas units is set at where a canvas unit is
    /// <paramref name="pixelScale"/> pixels: at least <see cref="leastTextPixels"/> under a scale below 1.
    /// </summary>
    public static float LegibleTextSize(float size, float pixelScale)
    {
        if (interfaceScale >= 1f || leastTextPixels <= 0 || pixelScale <= 0) return size;
        return MathF.Max(size, MathF.Min(leastTextPixels / pixelScale, size / interfaceScale));
    }

    /// <summary>
    /// A world canvas's share of the player's interface scale: its elements grow with a scale above 1 up to this
    /// factor (the room the world leaves them, such as the spacing of the figures they float over), and never
    /// shrink under their designed size. 1 keeps them at their designed size.
    /// </summary>
    public float worldScaleLimit = 1f;

    /// <summary>What the interface scale makes of a world canvas's elements.</summary>
    public float worldInterfaceScale => Math.Clamp(interfaceScale, 1f, MathF.Max(1f, worldScaleLimit));

    /// <summary>Screen pixels per canvas unit of a screen canvas (1 for a world canvas, whose scale depends on depth).</summary>
    public float scaleFactor
    {
        get
        {
            if (renderMode == RenderMode.WorldSpace) return 1f;
            float fit = MathF.Min(Screen.width / referenceResolution.X, Screen.height / referenceResolution.Y);
            return MathF.Max(1e-4f, fit * interfaceScale);
        }
    }

    /// <summary>Size in canvas units: the window over the scale factor, or a world canvas's own rect.</summary>
    public Vector2 size => renderMode == RenderMode.WorldSpace
        ? rectTransform.sizeDelta
        : new Vector2(Screen.width / scaleFactor, Screen.height / scaleFactor);

    /// <summary>The camera that sees a world canvas.</summary>
    public Camera? eventCamera => worldCamera is not null && !worldCamera.IsDestroyed ? worldCamera : Camera.main;

    // A canvas added in a tree, or taken away, changes where its elements lay out from.
    public Canvas() => UiLayout.epoch++;

    protected internal override void Awake() => RectTransform.Of(gameObject);

    protected internal override void OnEnable()
    {
        registration = _nextRegistration++;
        if (!Active.Contains(this)) Active.Add(this);
    }

    protected internal override void OnDisable() => Active.Remove(this);

    protected internal override void OnDestroy() => UiLayout.epoch++;

    /// <summary>
    /// Moves an element under this canvas keeping where it is in the world, at unit scale (a panel built beside a
    /// figure and handed to the world canvas).
    /// </summary>
    public void AdoptKeepingWorldPosition(Transform element)
    {
        element.SetParent(transform, worldPositionStays: true);
        element.localScale = Vector3.One;
        element.localRotation = Quaternion.Identity;
    }

    internal static void ResetAll()
    {
        Active.Clear();
        _nextRegistration = 0;
        interfaceScale = 1f;
        leastTextPixels = 0f;
    }
}
