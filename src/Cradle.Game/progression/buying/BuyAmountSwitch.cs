using Cradle.Game.Services.Preferences;

/// <summary>
/// The buy switch: each press steps x1 → x10 → MAX → x1, and every level button follows at once (the choice is one
/// shared setting, so the floor's switch and the upgrade screens' show the same).
/// </summary>
public sealed class BuyAmountSwitch : Component
{
    public Button _button = null!;
    public Text _label = null!;

    protected override void Awake()
    {
        _button.onClick.AddListener(Step, this);
        PreferenceValues.buyAmount.Show(ShowAmount, this);
    }

    public void Step() => PreferenceValues.buyAmount.Value = BuyAmounts.Next(PreferenceValues.buyAmount.Value);

    private void ShowAmount(BuyAmount amount) => _label.text = Localization.Format("BUY {0}", BuyAmounts.Label(amount));
}
