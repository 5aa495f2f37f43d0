using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// The bar beside a scrolling window (<see cref="UiScroll"/>): a thin track with a thumb whose length is the share
/// of the content in view and whose place along the track is how far it is scrolled, so its shape tells both. The
/// track shows only while the content is taller than the window.
/// </summary>
public sealed class UiScrollBar : Component
{
    public UiScroll scroll = null!;
    /// <summary>The strip along the window's side, outside the window (it is not clipped or scrolled).</summary>
    public RectTransform track = null!;
    /// <summary>A child of the track, as wide as it.</summary>
    public RectTransform thumb = null!;
    /// <summary>The thumb's least length, in the track's units, so a long list keeps a thumb one can see.</summary>
    public float leastThumb = 48;

    protected internal override void OnEnable() => Place();
    protected internal override void LateUpdate() => Place();

    public void Place()
    {
        if (scroll is null || track is null || thumb is null) return;
        float max = scroll.maxOffset;
        bool show = max > 0.5f;
        if (track.gameObject.activeSelf != show) track.gameObject.SetActive(show);
        if (!show) return;
        float length = track.rectSize.Y, window = scroll.rectTransform.rectSize.Y;
        if (length <= 0 || window <= 0) return;
        float h = Math.Clamp(length * window / (window + max), MathF.Min(leastThumb, length), length);
        float down = (length - h) * Math.Clamp(scroll.offset / max, 0f, 1f);
        thumb.anchorMin = new Vector2(0, 1);
        thumb.anchorMax = new Vector2(1, 1);
        thumb.pivot = new Vector2(0.5f, 1);
        var size = new Vector2(0, h);
        if (thumb.sizeDelta != size) thumb.sizeDelta = size;
        var at = new Vector2(0, -down);
        if (thumb.anchoredPosition != at) thumb.anchoredPosition = at;
    }
}
