using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// Tweens of interface values. Each targets the object it animates, so killing that object's tweens stops it; the
/// accessors are static, so a tween is the only allocation (and none once recycled).
/// </summary>
public static class UiTweens
{
    /// <summary>The end is clamped to 0..1.</summary>
    public static Tween DOFillAmount(this Image image, float end, float duration) =>
        Tweens.To(image, static i => i.fillAmount, static (i, v) => i.fillAmount = v, MathUtil.Clamp01(end), duration);

    /// <summary>Changes only the alpha.</summary>
    public static Tween DOFade(this Graphic graphic, float end, float duration) =>
        Tweens.To(graphic, static g => g.color.a, static (g, v) => g.color = g.color.WithAlpha(v), end, duration);

    public static Tween DOColor(this Graphic graphic, Color end, float duration) =>
        Tweens.To(graphic, static g => g.color, static (g, v) => g.color = v, end, duration);

    public static Tween DOFade(this CanvasGroup group, float end, float duration) =>
        Tweens.To(group, static g => g.alpha, static (g, v) => g.alpha = v, end, duration);

    public static Tween DOAnchorPos(this RectTransform rt, Vector2 end, float duration) =>
        Tweens.To(rt, static r => r.anchoredPosition, static (r, v) => r.anchoredPosition = v, end, duration);

    public static Tween DOSizeDelta(this RectTransform rt, Vector2 end, float duration) =>
        Tweens.To(rt, static r => r.sizeDelta, static (r, v) => r.sizeDelta = v, end, duration);

    /// <summary>Counts the text from one number to another; <paramref name="format"/> turns each value into the text.</summary>
    public static Tween DOCounter(this Text text, float from, float to, float duration, Func<float, string> format)
    {
        float value = from;
        text.text = format(from);
        return Tweens.To(() => value, v => { value = v; text.text = format(v); }, to, duration).SetTarget(text);
    }
}
