using Cradle.Engine;

/// <summary>A bare fill amount on a scene object; stands in for the interface image until the loading bar is drawn.</summary>
public sealed class FillBar : Component, IFillBar
{
    public float fillAmount { get; set; }
}
