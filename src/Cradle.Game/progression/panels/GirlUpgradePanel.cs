using Cradle.Game.Services.Preferences;

/// <summary>
/// A girl's level and prestige panel: level line, level bar with five stars, income line, and the button that sells
/// her next level (or starts the prestige at her last level, or shows the max mark at her last rank).
/// </summary>
public class GirlUpgradePanel : Component, ILevelLadder
{
    private const string LevelTerm = "Level";
    private const string PrestigeLevelFormat = "<color=#FFD600>P{0}</color> {1} {2}";
    private const float SliderTweenTime = 0.25f;
    private const float StarRatioTolerance = 0.01f;
    private static readonly float[] StarThresholds = { 0.2f, 0.4f, 0.6f, 0.8f, 1f };

    // Editor-set.
    public Text _levelText = null!;
    public Image _sliderFg = null!;
    public Image[] _stars = Array.Empty<Image>();
    public GameObject[] _starsBorders = Array.Empty<GameObject>();
    public Color _starsDisabledColor = Color.White;
    public Color _starsEnabledColor = Color.White;
    public ButtonView _buttonView = null!;
    public Button _upgradeButton = null!;
    public Text _upgradePriceText = null!;
    public Button _prestigeButton = null!;
    public GameObject _maxText = null!;
    public Text _incomePerSecondText = null!;
    public string _incomeAdditionalText = "";
    /// <summary>The button's word, naming how many levels a press buys.</summary>
    public Text? _upgradeLabel;
    public const string UpgradeWord = "UPGRADE";
    public const string ManyLevelsWord = "UP x{0}";

    private Girl _girl = null!;
    private float _levelUpPrice;
    private float _levelUpPriceStep;
    private int _maxLevel;
    private int _maxPrestige;
    private UIManager? _uiManager;
    // What the level line shows: it is written again only when one of them changes (money changes often).
    private int _shownLevel = -1, _shownPrestige = -1, _shownLanguage = -1;

    /// <summary>The price of her next level.</summary>
    public float price => PriceFrom(_girl.level);

    public int currentLevel => _girl.level;
    public int lastLevel => _maxLevel;

    public float PriceFrom(int level) =>
        (_levelUpPrice + _levelUpPriceStep * (level - 1)) * (float)_girl.mainConfig.upgradesMultipliers[_girl.prestige];

    /// <summary>The levels one press buys now, with their summed price.</summary>
    public int PlannedLevels(out float total) =>
        BulkBuy.Plan(this, PreferenceValues.buyAmount.Value, SaveLoad.GameData.moneyCount, out total);

    public void Initialize(float levelUpPrice, float levelUpPriceStep, int maxLevel, int maxPrestige, Girl girl)
    {
        _levelUpPrice = levelUpPrice;
        _levelUpPriceStep = levelUpPriceStep;
        _maxLevel = maxLevel;
        _maxPrestige = maxPrestige;
        _girl = girl;
        _upgradeButton.onClick.AddListener(AddLevel);
        // Holding the level button keeps buying (each repeat is an ordinary purchase), so a girl climbs many levels
        // in one press.
        _upgradeButton.repeatWhileHeld = true;
        _prestigeButton.onClick.AddListener(AddPrestige);
        SaveLoad.GameData.onMoneyChangedEvent.AddListener(UpdateView);
        PreferenceValues.buyAmount.Changed.AddListener(OnBuyAmountChanged, this);
        PreferenceValues.notation.Changed.AddListener(OnNotationChanged, this);
        _uiManager = GlobalReferencesManager.Instance?.GetReference<UIManager>();
    }

    private void OnBuyAmountChanged(BuyAmount _) => UpdateView();

    private void OnNotationChanged(NumberNotation _) => UpdateView();

    public void UpdateView()
    {
        UpdateLevelAndPrestige();
        UpdateSlider();
        UpdateButton();
        UpdateIncomePerSecond();
    }

    private void UpdateLevelAndPrestige()
    {
        int p = _girl.prestige;
        if (_girl.level == _shownLevel && p == _shownPrestige && Localization.version == _shownLanguage) return;
        _shownLevel = _girl.level;
        _shownPrestige = p;
        _shownLanguage = Localization.version;
        // "Level 12", after a rank "<color=#FFD600>P2</color> Level 12": written into the label, a level bought makes no string.
        Span<char> buffer = stackalloc char[160];
        string term = Localization.Get(LevelTerm);
        int w = 0;
        bool fits = (p <= 0 || (Append(buffer, ref w, PrestigeStart) && Append(buffer, ref w, p) && Append(buffer, ref w, PrestigeEnd)))
            && Append(buffer, ref w, term) && Append(buffer, ref w, " ") && Append(buffer, ref w, _girl.level);
        if (!fits)
        {
            string level = _girl.level.ToString(CultureInfo.InvariantCulture);
            _levelText.text = p <= 0 ? term + " " + level : string.Format(CultureInfo.InvariantCulture, PrestigeLevelFormat, p, term, level);
            return;
        }
        _levelText.SetText(buffer[..w]);
    }

    // PrestigeLevelFormat around the rank.
    private const string PrestigeStart = "<color=#FFD600>P", PrestigeEnd = "</color> ";

    private static bool Append(Span<char> buffer, ref int w, string s)
    {
        if (!s.AsSpan().TryCopyTo(buffer[w..])) return false;
        w += s.Length;
        return true;
    }

    private static bool Append(Span<char> buffer, ref int w, int n)
    {
        if (!n.TryFormat(buffer[w..], out int written, default, CultureInfo.InvariantCulture)) return false;
        w += written;
        return true;
    }

    private void UpdateSlider()
    {
        float fill = _girl.level / (float)_maxLevel;
        _sliderFg.DOFillAmount(fill, SliderTweenTime).SetRecyclable();
        foreach (var star in _stars) star.color = _starsDisabledColor;
        foreach (var border in _starsBorders) border.SetActive(false);
        for (int i = 0; i < StarThresholds.Length; i++)
        {
            if (fill < StarThresholds[i]) continue;
            _stars[i].color = _starsEnabledColor;
            _starsBorders[i].SetActive(true);
        }
    }

    private void UpdateButton()
    {
        if (_girl.level < _maxLevel)
        {
            _upgradeButton.gameObject.SetActive(true);
            _prestigeButton.gameObject.SetActive(false);
            int count = PlannedLevels(out float p);
            _upgradePriceText.SetShortNumber(p);
            if (count > 1) _upgradeLabel?.SetFormatted(Localization.Get(ManyLevelsWord), count);
            else _upgradeLabel?.text = Localization.Get(UpgradeWord);
            bool affordable = SaveLoad.GameData.moneyCount >= p;
            if (affordable) _buttonView.SetEnabled();
            else _buttonView.SetDisabled();
            _upgradeButton.interactable = affordable;
        }
        else if (_girl.prestige < _maxPrestige)
        {
            _upgradeButton.gameObject.SetActive(false);
            _prestigeButton.gameObject.SetActive(true);
        }
        else
        {
            _upgradeButton.gameObject.SetActive(false);
            _prestigeButton.gameObject.SetActive(false);
            _maxText.SetActive(true);
        }
    }

    public void UpdateIncomePerSecond()
    {
        float income = Girl.IncomeOf(_girl.babyPrice, _girl.GetBirthTime());
        _incomePerSecondText.SetShortNumber(income, _incomeAdditionalText);
    }

    /// <summary>
    /// The button: buys the levels the buy switch names, each one an ordinary purchase (stars, quests and analytics
    /// count every level); nothing when their sum cannot be paid.
    /// </summary>
    public void AddLevel()
    {
        int count = PlannedLevels(out float total);
        if (SaveLoad.GameData.moneyCount < total) return;
        for (int i = 0; i < count; i++)
            if (!AddOneLevel()) break;
    }

    /// <summary>Buys her next level; a fifth of her maximum level reached on a whole level grants a star.</summary>
    private bool AddOneLevel()
    {
        if (_girl.level >= _maxLevel) return false;
        float p = price;
        if (SaveLoad.GameData.moneyCount < p) return false;
        SaveLoad.GameData.AddMoney(-p);
        _girl.AddLevel();
        float ratio = _girl.level / (float)_maxLevel;
        for (int i = 0; i < StarThresholds.Length; i++)
        {
            if (MathF.Abs(ratio - StarThresholds[i]) >= StarRatioTolerance) continue;
            _uiManager?.AddStars(1, _stars[i].transform.position, true, false);
            break;
        }
        return true;
    }

    /// <summary>Opens the prestige popup; a prestige costs no money.</summary>
    public void AddPrestige() => _girl.AddPrestigeForRv();
}
