/*
 * Maps linear progress to eased progress through one switch of closed formulas, with the piecewise
 * bounce in its own helper. It holds no state, so equal inputs give equal results. The back and
 * elastic curves leave 0..1 on the way, so callers must accept values outside that range.
 */
namespace Cradle.Engine;

/// <summary>How a tween's progress is shaped. The default is <see cref="OutQuad"/>.</summary>
public enum Ease { OutQuad, InQuad, Linear, InOutQuad, OutCubic, InCubic, InOutCubic, OutBack, InBack, OutSine, InSine, InOutSine, OutElastic, OutBounce }

/// <summary>The ease curves, as functions of the linear progress s in 0..1.</summary>
public static class Eases
{
    private const float Overshoot = 1.70158f;

    /// <summary>
    /// The ends are returned exactly, whatever the curve: just below 1, OutElastic still gives
    /// about 1.0005. An unlisted ease falls back to the OutQuad formula.
    /// </summary>
    public static float Evaluate(Ease ease, float s)
    {
        if (s <= 0) return 0;
        if (s >= 1) return 1;
        switch (ease)
        {
            case Ease.Linear: return s;
            case Ease.InQuad: return s * s;
            case Ease.OutQuad: return s * (2 - s);
            case Ease.InOutQuad: return s < 0.5f ? 2 * s * s : -1 + (4 - 2 * s) * s;
            case Ease.InCubic: return s * s * s;
            case Ease.OutCubic: { float u = s - 1; return u * u * u + 1; }
            case Ease.InOutCubic: return s < 0.5f ? 4 * s * s * s : 1 + 4 * (s - 1) * (s - 1) * (s - 1);
            case Ease.InBack: return s * s * ((Overshoot + 1) * s - Overshoot);
            case Ease.OutBack: { float u = s - 1; return u * u * ((Overshoot + 1) * u + Overshoot) + 1; }
            case Ease.InSine: return 1 - MathF.Cos(s * MathF.PI / 2);
            case Ease.OutSine: return MathF.Sin(s * MathF.PI / 2);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * s) - 1);
            case Ease.OutElastic: return MathF.Pow(2, -10 * s) * MathF.Sin((s * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1;
            case Ease.OutBounce: return OutBounce(s);
            default: return s * (2 - s);
        }
    }

    /// <summary>
    /// Four parabolas that meet at 1; each shift centres s on its arc and each constant is that
    /// arc's lowest value. For s = 0.5 the second arc applies: s becomes about -0.045, giving
    /// 0.0156 + 0.75 = 0.7656.
    /// </summary>
    private static float OutBounce(float s)
    {
        const float n = 7.5625f, d = 2.75f;
        if (s < 1 / d) return n * s * s;
        if (s < 2 / d) { s -= 1.5f / d; return n * s * s + 0.75f; }
        if (s < 2.5f / d) { s -= 2.25f / d; return n * s * s + 0.9375f; }
        s -= 2.625f / d;
        return n * s * s + 0.984375f;
    }
}
