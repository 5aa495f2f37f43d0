using Cradle.Engine;

/// <summary>How a label is drawn: its face colour and outline (a button's enabled or disabled lettering).</summary>
public sealed class FontMaterial
{
    public Color color = Color.White;
    public Color outlineColor = new(0.22f, 0.13f, 0.25f);
    public float outlineWidth;

    public void ApplyTo(Text text)
    {
        text.color = color;
        text.outlineColor = outlineColor;
        text.outlineWidth = outlineWidth;
    }
}
