using Cradle.Game.Services.Preferences;

/// <summary>
/// One row of the global-upgrades screen: the level bar, the coin price of the next level, the buy button and,
/// from level 2 on when coins are short, a rewarded video for the level instead. Each level gained is written at
/// once into <see cref="UpgradesMultipliers"/>, which the floor reads. Parts left empty are skipped.
/// </summary>
public class UpgradePanel : Component, ILevelLadder
{
    public const string MaxTerm = "MAX";
    public const string LevelTerm = "Level {0}";
    /// <summary>The level and what each level gives: every level adds the upgrade's step to its factor.</summary>
    public const string LevelGainTerm = "Level {0}, +{1} % a level";
    private static readonly WaitForSeconds LevelUpTextTime = new(1f);

    /// <summary>Raised after every level gained, for the whole run.</summary>
    public static readonly Signal onUpgradeEvent = new();

    // Editor-set.
    public Image? _buttonImage;
    public ButtonView? _buttonView;
    public Button? _button;
    public Text? _upgradeCostText;
    public string _costAdditionalText = "";
    public Image? _sliderFg;
    public Text? _levelText;
    public RewardedButton? _rewardedButton;
    public GameObject? _levelUpText;
    public StarsConfig _starsConfig = new();
    public Text? _starsLevelCount;
    public GameObject? _opened;
    public GameObject? _closed;

    private float _upgradeStep;
    private float _startPrice;
    private float _priceMultiplierStepEach1;
    private float _priceMultiplierStepEach5;
    /// <summary>
    /// Zero until Initialize, and a redraw of an unlocked row before that would show it as already
    /// at its maximum.
    /// </summary>
    private int _maxLevel;
    private int _indexInGameData;
    private StarsData? _starsData;
    private Routine? _levelUpRoutine;
    /// <summary>
    /// Frame of the last purchase; -1 so that the first press is not taken for a repeat.
    /// </summary>
    private int _lastPurchaseFrame = -1;

    private static GameData Data => SaveLoad.GameData;
    /// <summary>
    /// Looked up through the current level number on each use, so the row follows the save record.
    /// Adding to an element changes the saved level itself.
    /// </summary>
    private int[] Levels => Data.levelsDatas[Data.levelNumber].upgradesLevels;

    public int _level => Levels[_indexInGameData];
    /// <summary>
    /// Worked out from the saved level whenever it is read, so it is right only once the level has
    /// been raised.
    /// </summary>
    public float _upgradeMultiplier => UpgradePrice.Factor(_upgradeStep, _level);
    public int maxLevel => _maxLevel;
    public int indexInGameData => _indexInGameData;

    protected override void Awake()
    {
        Data.onCoinsChangedEvent.AddListener(UpdateView, this);
        Data.onStarsChangedEvent.AddListener(UpdateView, this);
        PreferenceValues.buyAmount.Changed.AddListener(OnBuyAmountChanged, this);
        PreferenceValues.notation.Changed.AddListener(OnNotationChanged, this);
    }

    public void Initialize(float upgradeStep, float startPrice, float priceMultiplierStep1, float priceMultiplierStep5,
        int maxLevel, int indexInGameData)
    {
        _upgradeStep = upgradeStep;
        _startPrice = startPrice;
        _priceMultiplierStepEach1 = priceMultiplierStep1;
        _priceMultiplierStepEach5 = priceMultiplierStep5;
        _maxLevel = maxLevel;
        _indexInGameData = indexInGameData;
        WriteFactor();
        var starsLevels = _starsConfig.starsLevelsForUpgrades;
        if (indexInGameData < starsLevels.Length) _starsLevelCount?.text = starsLevels[indexInGameData].ToString(CultureInfo.CurrentCulture);
        UpdateView();
    }

    public float GetPrice() => PriceFrom(_level);

    public int currentLevel => _level;
    public int lastLevel => _maxLevel;

    public float PriceFrom(int level) => UpgradePrice.Get(_startPrice, _priceMultiplierStepEach1, _priceMultiplierStepEach5, level);

    /// <summary>The levels one press buys now (the buy switch), with their summed coin price.</summary>
    public int PlannedLevels(out float total) => BulkBuy.Plan(this, PreferenceValues.buyAmount.Value, Data.coinsCount, out total);

    private void OnBuyAmountChanged(BuyAmount _) => UpdateView();

    private void OnNotationChanged(NumberNotation _) => UpdateView();

    public bool IsAvailableForUpgrade() => _level < _maxLevel && Data.coinsCount >= GetPrice();

    private void ShowCost(Text label, int count, float price) => label.SetCost(_costAdditionalText, count, price);

    private void ShowLevel(Text label, int level)
    {
        Span<char> number = stackalloc char[12];
        Span<char> step = stackalloc char[32];
        if (level.TryFormat(number, out int n, default, CultureInfo.InvariantCulture)
            && _upgradeStep.TryFormat(step, out int m, "0.#", CultureInfo.InvariantCulture))
            label.SetFormatted(Localization.Get(LevelGainTerm), number[..n], step[..m]);
        else label.text = Localization.Format(LevelGainTerm, level, _upgradeStep.ToString("0.#", CultureInfo.InvariantCulture));
    }

    public void UpdateView()
    {
        _starsData ??= GlobalReferencesManager.Instance?.GetReference<StarsData>();
        var starsLevels = _starsConfig.starsLevelsForUpgrades;
        if (Data.enableStars && _starsData is not null && _indexInGameData < starsLevels.Length
            && _starsData.GetStarsLevel(false) < starsLevels[_indexInGameData])
        {
            _opened?.SetActive(false);
            _closed?.SetActive(true);
            return;
        }
        _opened?.SetActive(true);
        _closed?.SetActive(false);

        int level = _level;
        _sliderFg?.fillAmount = _maxLevel > 0 ? (float)level / _maxLevel : 1f;
        _levelUpText?.SetActive(false);

        if (level >= _maxLevel)
        {
            _rewardedButton?.gameObject.SetActive(false);
            _button?.gameObject.SetActive(false);
            _levelText?.text = Localization.Get(MaxTerm);
            return;
        }

        int count = PlannedLevels(out float price);
        // Coins change often: the cost and the level line go into their labels' characters.
        if (_upgradeCostText is not null) ShowCost(_upgradeCostText, count, price);
        if (_levelText is not null) ShowLevel(_levelText, level);

        bool affordable = Data.coinsCount >= price;
        if (affordable)
        {
            _buttonImage?.gameObject.SetActive(true);
            _rewardedButton?.gameObject.SetActive(false);
            _buttonView?.SetEnabled();
        }
        else
        {
            if (level >= 2)
            {
                _buttonImage?.gameObject.SetActive(false);
                _rewardedButton?.gameObject.SetActive(true);
            }
            _buttonView?.SetDisabled();
        }
        _button?.interactable = affordable;
    }

    /// <summary>
    /// The buy button: the levels the buy switch names, each an ordinary purchase; one press per frame however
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
        Data.AddCoins(-price);
        Levels[_indexInGameData] += 1;
        UpdateView();
        WriteFactor();
        onUpgradeEvent.Invoke();
        return true;
    }

    /// <summary>The rewarded video's reward: one level, free.</summary>
    public void UpgradeForRv()
    {
        Levels[_indexInGameData] += 1;
        UpdateView();
        // The multiplier is written before the signal, so that listeners reading the table find
        // the new value.
        WriteFactor();
        onUpgradeEvent.Invoke();
        // An earlier text timer is stopped first; left running, it would hide the new text before
        // its full second.
        StopCoroutine(_levelUpRoutine);
        _levelUpRoutine = StartCoroutine(ShowLevelUpText());
    }

    private IEnumerator ShowLevelUpText()
    {
        _levelUpText?.SetActive(true);
        yield return LevelUpTextTime;
        _levelUpText?.SetActive(false);
    }

    /// <summary>
    /// An index past the end of the multiplier table is skipped; the level still counts, but no
    /// multiplier is stored for it.
    /// </summary>
    private void WriteFactor()
    {
        if (_indexInGameData < UpgradesMultipliers.multipliers.Length)
            UpgradesMultipliers.multipliers[_indexInGameData] = _upgradeMultiplier;
    }
}
