using System.Numerics;

namespace Cradle.Engine;

/// <summary>Tweens of interface values. Each targets the object it animates, so killing that object's tweens stops it.</summary>
public static class UiTweens
{
    /// <summary>The end is clamped to 0..1.</summary>
    public static Tween DOFillAmount(this Image image, float end, float duration) =>
        Tweens.To(() => image.fillAmount, v => image.fillAmount = v, MathUtil.Clamp01(end), duration).SetTarget(image);

    /// <summary>Changes only the alpha.</summary>
    public static Tween DOFade(this Graphic graphic, float end, float duration) =>
        Tweens.To(() => graphic.color.a, v => graphic.color = graphic.color.WithAlpha(v), end, duration).SetTarget(graphic);

    public static Tween DOColor(this Graphic graphic, Color end, float duration) =>
        Tweens.To(() => graphic.color, v => graphic.color = v, end, duration).SetTarget(graphic);

    public static Tween DOFade(this CanvasGroup group, float end, float duration) =>
        Tweens.To(() => group.alpha, v => group.alpha = v, end, duration).SetTarget(group);

    public static Tween DOAnchorPos(this RectTransform rt, Vector2 end, float duration) =>
        Tweens.To(() => rt.anchoredPosition, v => rt.anchoredPosition = v, end, duration).SetTarget(rt);

    public static Tween DOSizeDelta(this RectTransform rt, Vector2 end, float duration) =>
        Tweens.To(() => rt.sizeDelta, v => rt.sizeDelta = v, end, duration).SetTarget(rt);

    /// <summary>Counts the text from one number to another; <paramref name="format"/> turns each value into the text.</summary>
    public static Tween DOCounter(this Text text, float from, float to, float duration, Func<float, string> format)
    {
        float value = from;
        text.text = format(from);
        return Tweens.To(() => value, v => { value = v; text.text = format(v); }, to, duration).SetTarget(text);
    }
}
