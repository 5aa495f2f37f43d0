/// <summary>How a label is drawn: its face colour and outline (a button's enabled or disabled lettering).</summary>
public sealed class FontMaterial
{
    public Color color = Color.White;
    public Color outlineColor = UiColors.TextOutline;
    public float outlineWidth;

    public void ApplyTo(Text text)
    {
        text.color = color;
        text.outlineColor = outlineColor;
        text.outlineWidth = outlineWidth;
    }
}
