using Cradle.Game.Services.Preferences;

namespace _CLIENT.Scripts.MetaScene;

/// <summary>
/// One row of a zone's upgrade screen: level, progress bar and coin price of the next level, bought with coins or,
/// from level 2 on when the coins fall short, with a rewarded video. The level lives in the save only.
/// </summary>
public sealed class MetaUpgradePanel : Component, ILevelLadder
{
    public const string MaxTerm = "MAX";
    public const string LevelTerm = "Level {0}";
    private static readonly WaitForSeconds LevelUpTextTime = new(1f);

    /// <summary>Raised after every level gained in any zone, for the whole run.</summary>
    public static readonly Signal onUpgradeEvent = new();

    public Image _buttonImage = null!;
    public ButtonView _buttonView = null!;
    public Button _button = null!;
    public Text _upgradeCostText = null!;
    public Text _levelText = null!;
    public string _costAdditionalText = "";
    public Image _sliderFg = null!;
    public RewardedButton _rewardedButton = null!;
    public GameObject _levelUpText = null!;

    private float _startPrice;
    private float _priceMultiplierStepEach1;
    private float _priceMultiplierStepEach5;
    private int _maxLevel;
    private int _indexInGameData;
    private int _upgradeIndex;
    private Routine? _levelUpRoutine;
    /// <summary>
    /// No frame is numbered -1, so the first purchase passes the once-per-frame check in Upgrade.
    /// </summary>
    private int _lastPurchaseFrame = -1;

    private static GameData Data => SaveLoad.GameData;
    /// <summary>
    /// Purchases write through this array, so it has to be the save's own array and not a copy.
    /// </summary>
    private int[] Levels => Data.metaUpgrades[_indexInGameData].upgradesLevels;

    public int _level => Levels[_upgradeIndex];
    public float _price => GetPrice();
    public int maxLevel => _maxLevel;

    protected override void Awake()
    {
        Data.onCoinsChangedEvent.AddListener(UpdateView, this);
        Data.onStarsChangedEvent.AddListener(UpdateView, this);
        PreferenceValues.buyAmount.Changed.AddListener(OnBuyAmountChanged, this);
        PreferenceValues.notation.Changed.AddListener(OnNotationChanged, this);
        _button.onClick.AddListener(Upgrade, this);
        _rewardedButton._rvDoneEvent.AddListener(UpgradeForRv, this);
    }

    /// <summary>
    /// Stores the settings without redrawing; the caller follows with UpdateView. Calling it again
    /// points the same row at another zone's upgrade.
    /// </summary>
    public void Initialize(float startPrice, float priceMultiplierStep1, float priceMultiplierStep5, int maxLevel, int indexInGameData, int upgradeIndex)
    {
        _startPrice = startPrice;
        _priceMultiplierStepEach1 = priceMultiplierStep1;
        _priceMultiplierStepEach5 = priceMultiplierStep5;
        _maxLevel = maxLevel;
        _indexInGameData = indexInGameData;
        _upgradeIndex = upgradeIndex;
    }

    public float GetPrice() => PriceFrom(_level);

    public int currentLevel => _level;
    public int lastLevel => _maxLevel;

    public float PriceFrom(int level) => UpgradePrice.Get(_startPrice, _priceMultiplierStepEach1, _priceMultiplierStepEach5, level);

    /// <summary>The levels one press buys now (the buy switch), with their summed coin price.</summary>
    public int PlannedLevels(out float total) => BulkBuy.Plan(this, PreferenceValues.buyAmount.Value, Data.coinsCount, out total);

    private void OnBuyAmountChanged(BuyAmount _) => UpdateView();

    private void OnNotationChanged(NumberNotation _) => UpdateView();

    /// <summary>"x3 " when a press buys several, then the price, after the cost's own text; written into the label.</summary>
    private void ShowCost(int count, float price) => _upgradeCostText.SetCost(_costAdditionalText, count, price);

    public void UpdateView()
    {
        int level = _level;
        _sliderFg.fillAmount = _maxLevel > 0 ? (float)level / _maxLevel : 1f;
        _levelUpText.SetActive(false);
        if (level >= _maxLevel)
        {
            _rewardedButton.gameObject.SetActive(false);
            _button.gameObject.SetActive(false);
            _levelText.text = Localization.Get(MaxTerm);
            return;
        }
        int count = PlannedLevels(out float price);
        ShowCost(count, price);
        _levelText.SetFormatted(Localization.Get(LevelTerm), level);
        bool affordable = Data.coinsCount >= price;
        if (affordable)
        {
            _buttonImage.gameObject.SetActive(true);
            _rewardedButton.gameObject.SetActive(false);
            _buttonView.SetEnabled();
        }
        else
        {
            if (level >= 2)
            {
                _buttonImage.gameObject.SetActive(false);
                _rewardedButton.gameObject.SetActive(true);
            }
            _buttonView.SetDisabled();
        }
        _button.interactable = affordable;
    }

    /// <summary>
    /// The coin purchase: the levels the buy switch names, each an ordinary purchase; one press per frame however
    /// often it is pressed, and nothing when their sum cannot be paid.
    /// </summary>
    public void Upgrade()
    {
        int count = PlannedLevels(out float total);
        if (count == 0 || Data.coinsCount < total || _lastPurchaseFrame == Time.frameCount) return;
        _lastPurchaseFrame = Time.frameCount;
        for (int i = 0; i < count; i++)
            if (!UpgradeOnce()) break;
    }

    private bool UpgradeOnce()
    {
        float price = GetPrice();
        if (Data.coinsCount < price || _level >= _maxLevel) return false;
        Data.metaZoneUpgraded = true;
        Data.AddCoins(-price);
        Levels[_upgradeIndex] += 1;
        UpdateView();
        onUpgradeEvent.Invoke();
        return true;
    }

    /// <summary>The rewarded video's reward: one level, free (never past the last level).</summary>
    public void UpgradeForRv()
    {
        if (_level >= _maxLevel) return;
        Levels[_upgradeIndex] += 1;
        UpdateView();
        onUpgradeEvent.Invoke();
        // Comes after the refresh and the event because UpdateView hides the level-up text.
        // Stopping the earlier routine keeps its pending hide from cutting the new message short.
        StopCoroutine(_levelUpRoutine);
        _levelUpRoutine = StartCoroutine(ShowLevelUpText());
    }

    private IEnumerator ShowLevelUpText()
    {
        _levelUpText.SetActive(true);
        yield return LevelUpTextTime;
        _levelUpText.SetActive(false);
    }
}
