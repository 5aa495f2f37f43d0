namespace Cradle.Engine;

/// <summary>Colour tweens of a material; the material is the target.</summary>
public static class MaterialTweens
{
    public static ValueTween<Color> DOColor(this Material m, Color end, float duration) =>
        Tweens.To(m, static x => x.color, static (x, v) => x.color = v, end, duration);

    /// <summary>Changes only the alpha.</summary>
    public static ValueTween<float> DOFade(this Material m, float endAlpha, float duration) =>
        Tweens.To(m, static x => x.color.a, static (x, v) => x.color = x.color.WithAlpha(v), endAlpha, duration);
}
