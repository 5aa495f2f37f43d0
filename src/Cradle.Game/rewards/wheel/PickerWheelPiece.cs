/// <summary>
/// One sector of a <see cref="PickerWheel"/>: what it shows and gives, how likely it is, and the interface objects
/// that draw it. Its <see cref="transform"/> sits at the sector's middle; its first child marks where reward icons
/// start their flight.
/// </summary>
public sealed class PickerWheelPiece
{
    public Sprite? icon;
    public string label = "";
    public float amount;
    /// <summary>The amount is paid in whole units (crystals): the label shows what is paid.</summary>
    public bool wholeAmount;
    /// <summary>Relative weight of the sector in the pick.</summary>
    public float chance;

    public RectTransform transform = null!;
    /// <summary>Shown while the sector is the winner; may be absent.</summary>
    public GameObject? highlight;
    public Image? sector;
    public Image? iconImage;
    public Text? amountText;
}
