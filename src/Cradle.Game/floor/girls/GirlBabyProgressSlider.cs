/// <summary>A small bar showing a girl's birth timer (the resort's rest points reuse it).</summary>
public class GirlBabyProgressSlider : Component
{
    /// <summary>Editor-set: the fill image (0 to 1).</summary>
    public Image _fg = null!;

    public void SetAmount(float amount) => _fg.fillAmount = amount;

    public void AddAmount(float amount) => _fg.fillAmount += amount;
}
