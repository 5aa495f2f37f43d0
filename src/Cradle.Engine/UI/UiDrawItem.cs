namespace Cradle.Engine;

/// <summary>One graphic to draw this frame, with everything its ancestors contribute already resolved.</summary>
public readonly struct UiDrawItem
{
    public readonly Graphic graphic;
    public readonly Canvas canvas;
    /// <summary>Screen pixels, origin top-left.</summary>
    public readonly UiRect screenRect;
    /// <summary>Screen pixels per canvas unit at this element (font sizes, radii and outlines scale by it).</summary>
    public readonly float pixelScale;
    /// <summary>The canvas groups' alpha above it (the graphic's own colour alpha is not included).</summary>
    public readonly float groupAlpha;
    /// <summary>Under a button that cannot be pressed: drawn washed out.</summary>
    public readonly bool greyed;
    /// <summary>Under an element that clips its children (a scrolling list): only <see cref="clip"/> of it shows.</summary>
    public readonly bool clipped;
    /// <summary>Screen pixels the item may show in, when <see cref="clipped"/>.</summary>
    public readonly UiRect clip;
    /// <summary>What of <see cref="screenRect"/> shows: all of it, or the part inside the clip.</summary>
    public UiRect visibleRect => clipped ? screenRect.Intersect(clip) : screenRect;
    internal readonly bool raycastable;
    internal readonly bool interactable;

    internal UiDrawItem(Graphic graphic, Canvas canvas, UiRect screenRect, float pixelScale, float groupAlpha,
        bool greyed, bool raycastable, bool interactable, bool clipped = false, UiRect clip = default)
    {
        this.clipped = clipped;
        this.clip = clip;
        this.graphic = graphic;
        this.canvas = canvas;
        this.screenRect = screenRect;
        this.pixelScale = pixelScale;
        this.groupAlpha = groupAlpha;
        this.greyed = greyed;
        this.raycastable = raycastable;
        this.interactable = interactable;
    }
}
