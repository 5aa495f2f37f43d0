/// <summary>Something with a fill amount from 0 to 1: the loading bar's foreground.</summary>
public interface IFillBar
{
    float fillAmount { get; set; }
}
