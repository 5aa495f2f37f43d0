/// <summary>
/// Shown while a girl is locked: names the stars level she still needs, or (once that is reached, for good) her
/// price, and sells her unlock.
/// </summary>
public class GirlUnlockButton : Component
{
    // Editor-set.
    public GameObject _starsView = null!;
    public Text _starsLevelText = null!;
    public GameObject _moneyView = null!;
    public TextCounter _counter = null!;
    public Button _button = null!;
    public ButtonView _buttonView = null!;

    private float _price;
    private int _starsLevelForOpen;
    private Girl? _girl;
    private StarsData? _starsData;

    protected override void Awake()
    {
        _starsData = GlobalReferencesManager.Instance?.GetReference<StarsData>();
        SaveLoad.GameData.onMoneyChangedEvent.AddListener(UpdateMoneyView);
        SaveLoad.GameData.onStarsChangedEvent.AddListener(UpdateStarsView);
    }

    public void Initialize(float price, int starsLevelForOpen, Girl girl)
    {
        _price = price;
        _starsLevelForOpen = starsLevelForOpen;
        _girl = girl;
        _counter.SetCount(price, false);
        _starsLevelText.text = starsLevelForOpen.ToString(CultureInfo.InvariantCulture);
        _button.onClick.AddListener(UnlockGirl);
        UpdateStarsView();
        UpdateMoneyView();
    }

    /// <summary>Switches from the stars view to the price view once the stars level is reached; never back.</summary>
    public void UpdateStarsView()
    {
        if (_girl is null || _girl.gameObject.activeSelf) return;
        int starsLevel = _starsData is null ? 0 : _starsData.GetStarsLevel(false);
        if (starsLevel < _starsLevelForOpen) return;
        if (_starsView.activeSelf)
        {
            _starsView.SetActive(false);
            _moneyView.SetActive(true);
        }
        UpdateMoneyView();
    }

    public void UpdateMoneyView()
    {
        if (_girl is null || _girl.gameObject.activeSelf || !_moneyView.activeSelf) return;
        if (SaveLoad.GameData.moneyCount >= _price) _buttonView.SetEnabled();
        else _buttonView.SetDisabled();
    }

    public void UnlockGirl()
    {
        if (_girl is null || SaveLoad.GameData.moneyCount < _price) return;
        SaveLoad.GameData.AddMoney(-_price);
        _girl.gameObject.SetActive(true);
        _girl.Unlock();
        gameObject.SetActive(false);
    }
}
