using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// What a child of a <see cref="UiStack"/> asks for: its own size (what it was built with, unless it is a text
/// sized from its words), a share of the room left along the stack, and whether it fills the stack's cross axis.
/// </summary>
public sealed class UiItem : Component
{
    /// <summary>Share of the spare room along the stack; a growing child is also the first to give room up.</summary>
    public float grow;
    /// <summary>Gives room up like a growing child when the stack is short, but never takes spare room.</summary>
    public bool shrink;
    /// <summary>Left where its builder put it: the stack neither places it nor counts it (a ribbon over a card's edge).</summary>
    public bool ignore;
    /// <summary>Fills the stack across its axis.</summary>
    public bool stretch;
    /// <summary>The width follows the text on this object (its words at full size), plus <see cref="textMargin"/>.</summary>
    public bool fitText;
    public float textMargin;
    public float minWidth;
    public float maxWidth = float.PositiveInfinity;

    internal bool hasBasis;
    internal Vector2 basis;

    /// <summary>The size this child wants, before the stack shares out the room.</summary>
    public Vector2 PreferredSize(RectTransform rt)
    {
        if (!hasBasis)
        {
            basis = rt.anchorMin == rt.anchorMax ? rt.sizeDelta : rt.rectSize;
            hasBasis = true;
        }
        var size = basis;
        var stack = gameObject.GetComponent<UiStack>();
        if (stack is not null && (stack.fitMain || stack.fitCross))
        {
            var content = stack.Measure();
            bool fitX = stack.axis == UiAxis.Horizontal ? stack.fitMain : stack.fitCross;
            bool fitY = stack.axis == UiAxis.Vertical ? stack.fitMain : stack.fitCross;
            if (fitX) size.X = content.X;
            if (fitY) size.Y = content.Y;
        }
        if (fitText && gameObject.GetComponent<Text>() is { } text) size.X = TextMeasure.Width(text) + textMargin;
        size.X = Math.Clamp(size.X, minWidth, MathF.Max(minWidth, maxWidth));
        return size;
    }

    /// <summary>Takes the current size as the wanted one (after a builder changes it by hand).</summary>
    public void ResetBasis() => hasBasis = false;
}
