using System.Collections;
using System.Numerics;
using _CLIENT.Scripts.Config;
using Cradle.Engine;

/// <summary>
/// One girl of the production floor: her endless birth cycle, the price and income formulas the rest of the game
/// shows, her reactions on screen, and her progress (level, prestige rank, unlock) kept in the save record.
/// </summary>
public class Girl : Component
{
    private const string BornTrigger = "born";
    private static readonly WaitForSeconds BirthPause = new(0.1f);
    private static readonly WaitForSeconds GoldBabyHold = new(0.3f);
    private static readonly WaitForSeconds ProgressBarHidden = new(0.5f);

    // Shared by every girl for the whole run; listeners of ended scenes are skipped by Signal itself.
    public static readonly Signal upgradeEvent = new();
    public static readonly Signal openEvent = new();
    public static readonly Signal babyBornEvent = new();
    public static readonly Signal levelUpEvent = new();
    public static readonly Signal prestigeEvent = new();

    // Editor-set.
    public Transform _head = null!;
    public SkinnedMeshRenderer? _eyesMeshRenderer;
    public int _eyesBlendShapeIndex;
    public bool _isWithFaceFade;
    public int _normalFaceMaterialIndex;
    public Material? _redFaceMaterial;
    public Material _normalMaterial = null!;
    public MainConfig _mainConfig = null!;
    public Template<BabyContainer> _babyContainerTemplate = null!;
    public SkinnedMeshRenderer _skinnedMeshRenderer = null!;
    public int _bellyBlendShapeIndex;
    public Transform _spawnPos = null!;
    public GirlUnlockButton _girlUnlockButton = null!;
    public GirlUpgradePanel _girlUpgradePanel = null!;
    public TextFade _textFade = null!;
    public GirlBabyProgressSlider _babyProgressSlider = null!;
    public FirstBabyMiniGame _firstBabyMiniGame = null!;
    public PermissionPanel? _permissionPanel;
    /// <summary>Raised when she is open: at set-up of an unlocked girl and when she is unlocked.</summary>
    public readonly Signal _onOpenEvent = new();

    // Set by the game.
    private Vector3 _headStartScale;
    private Animator? _animator;
    private UIManager? _uiManager;
    private AnalyticsController? _analyticsController;
    private BabySlider _babySlider = null!;
    private int _indexInGameData;
    private float _babyPriceStart;
    private float _babyPriceStep;
    private float _openPrice;
    private int _starsLevelForOpen;
    private float _levelUpPrice;
    private float _levelUpPriceStep;
    private int _maxLevel;
    private int _maxPrestige;
    private string _name = "";
    /// <summary>Seconds elapsed in the current birth cycle; taps push it forward.</summary>
    public float _currentBabyTimer;
    private BabyProducer _babyProducer = null!;
    private Template<Baby> _babyTemplate = null!;
    /// <summary>Her own baby (<see cref="_babyTemplate"/> is a gold baby for one birth now and then).</summary>
    private Template<Baby>? _usualBabyTemplate;
    private string? _priceText;
    private float _priceTextFor;
    private NumberNotation _priceTextNotation;
    private GameObject? _tutorialTap;
    public Action<BabyContainer>? onBabySpawnedCallback;
    private Action<int>? _onGirlUnlockedCallback;

    private static GameData Data => SaveLoad.GameData;
    private GameData.LevelData LevelData => Data.levelsDatas[Data.levelNumber];

    // Queries ----------------------------------------------------------------------------------------------

    public int level => LevelData.girlsLevels[_indexInGameData];
    public int prestige => LevelData.girlsPrestige[_indexInGameData];
    public bool firstBabyBorn => !Data.enableStars || LevelData.girlsFirstBabyBorn[_indexInGameData];
    public bool isMaxLevel => level >= _maxLevel && prestige >= _maxPrestige;
    public bool isMaxPrestige => prestige >= _maxPrestige;
    public int levelsForMaxLevel => _maxLevel - level - 1;
    public string girlName => _name;
    public string babyName => _babyTemplate.name;
    public int indexInGameData => _indexInGameData;
    public MainConfig mainConfig => _mainConfig;
    public BabyProducer girlBabyProducer => _babyProducer;
    public float openPrice => _openPrice;
    public int starsLevelForOpen => _starsLevelForOpen;
    public int maxLevel => _maxLevel;
    public int maxPrestige => _maxPrestige;

    public float _babyPrice
    {
        get
        {
            float basePrice = _babyPriceStart + _babyPriceStep * (level - 1);
            float p = basePrice * _mainConfig.prestigeMultipliers[prestige] * UpgradesMultipliers.multipliers[1];
            p *= _indexInGameData <= 2 ? UpgradesMultipliers.multipliers[3] : 1f;
            return UpgradesMultipliers.babyPriceWidgetMultiplier * p;
        }
    }

    public float babyPrice => _babyPrice;

    public float incomePerSecond => IncomeOf(_babyPrice, GetBirthTime());

    /// <summary>
    /// Whole money a second for a baby of <paramref name="price"/> every <paramref name="birthTime"/> seconds, worked
    /// out in doubles: a cast to a whole-number type would stop at 9.2e18 while money goes on to the float range.
    /// </summary>
    public static float IncomeOf(float price, float birthTime)
    {
        double income = Math.Truncate((double)price / birthTime);
        return double.IsNaN(income) ? 0f : (float)Math.Min(income, float.MaxValue);
    }

    public float GetBirthTime()
    {
        if (!firstBabyBorn) return _mainConfig.firstBirthTime;
        float m = _indexInGameData <= 2 ? UpgradesMultipliers.multipliers[2] : 1f;
        int lv = level;
        var settings = _mainConfig.birthTimeSettings;
        for (int i = 0; i < settings.Length; i++)
        {
            var range = settings[i].girlsLevelRange;
            if (range.x <= lv && lv <= range.x + range.y - 1)
                return settings[i].birthTime / (m * UpgradesMultipliers.birthTimeWidgetMultiplier);
        }
        return 1f;
    }

    // Set-up -----------------------------------------------------------------------------------------------

    public void Initialize(BabyProducer babyProducer, Template<Baby> baby, BabySlider babySlider, string girlName, int index,
        float babyPriceStart, float babyPriceStep, float openPrice, int starsLevelForOpen, float levelUpPrice,
        float levelUpPriceStep, int maxLevel, int maxPrestige, GameObject? tutorialTap, Action<int> unlockedCallback)
    {
        _babyProducer = babyProducer;
        _babyTemplate = baby;
        _usualBabyTemplate = baby;
        _babySlider = babySlider;
        _name = girlName;
        _indexInGameData = index;
        _babyPriceStart = babyPriceStart;
        _babyPriceStep = babyPriceStep;
        _openPrice = openPrice;
        _starsLevelForOpen = starsLevelForOpen;
        _levelUpPrice = levelUpPrice;
        _levelUpPriceStep = levelUpPriceStep;
        _maxLevel = maxLevel;
        _maxPrestige = maxPrestige;
        _tutorialTap = tutorialTap;
        _onGirlUnlockedCallback = unlockedCallback;

        if (!Data.enableStars) _starsLevelForOpen = 0;
        if (!Data.enableMiniGame) LevelData.girlsFirstBabyBorn[index] = true;

        _babySlider.transform.SetParent(transform, worldPositionStays: true);
        _headStartScale = _head.localScale;
        _animator = GetComponent<Animator>();
        var registry = GlobalReferencesManager.Instance;
        _uiManager = registry?.GetReference<UIManager>();
        _analyticsController = registry?.GetReference<AnalyticsController>();

        if (_isWithFaceFade) StartCoroutine(FadeFaceTexture(0.1f, 1f, 0f));

        _girlUnlockButton.Initialize(_openPrice, _starsLevelForOpen, this);
        _girlUpgradePanel.Initialize(_levelUpPrice, _levelUpPriceStep, _maxLevel, _maxPrestige, this);

        if (_permissionPanel is not null)
        {
            _permissionPanel.Initialize(this);
            if (LevelData.girlsPermissionsActivated[index]) _permissionPanel.onOpenEvent.Invoke();
        }

        if (level <= 0 && prestige <= 0)
        {
            ShowLockedOffer();
            _girlUpgradePanel.gameObject.SetActive(false);
            _babyProgressSlider.gameObject.SetActive(false);
            gameObject.SetActive(false);
            return;
        }

        StartCoroutine(SpawnBabies());
        if (firstBabyBorn) _girlUpgradePanel.UpdateView();
        else _girlUpgradePanel.gameObject.SetActive(false);
        _permissionPanel?.gameObject.SetActive(false);
        _girlUnlockButton.gameObject.SetActive(false);
        _onOpenEvent.Invoke();
    }

    /// <summary>Only the first locked girl offers anything, and only once the girl before her has had her first baby.</summary>
    private void ShowLockedOffer()
    {
        int first = IndexFirstWithLevelZero();
        if (first != _indexInGameData || (first > 0 && !LevelData.girlsFirstBabyBorn[first - 1]))
        {
            _permissionPanel?.gameObject.SetActive(false);
            _girlUnlockButton.gameObject.SetActive(false);
        }
        else if (_permissionPanel is null || LevelData.girlsPermissionsActivated[_indexInGameData])
        {
            _permissionPanel?.gameObject.SetActive(false);
            _girlUnlockButton.gameObject.SetActive(true);
        }
        else
        {
            // A wait that ran out while the game was closed grants at once and shows the unlock button.
            _girlUnlockButton.gameObject.SetActive(false);
            _permissionPanel.gameObject.SetActive(true);
            _permissionPanel.Activate();
        }
    }

    /// <summary>Fills the panel references from the first of each type under her parent object.</summary>
    public void Setup()
    {
        var root = transform.parent?.gameObject ?? gameObject;
        _girlUnlockButton = root.GetComponentInChildren<GirlUnlockButton>(true)!;
        _girlUpgradePanel = root.GetComponentInChildren<GirlUpgradePanel>(true)!;
        _textFade = root.GetComponentInChildren<TextFade>(true)!;
        _permissionPanel = root.GetComponentInChildren<PermissionPanel>(true);
        _babyProgressSlider = root.GetComponentInChildren<GirlBabyProgressSlider>(true)!;
        _firstBabyMiniGame = root.GetComponentInChildren<FirstBabyMiniGame>(true)!;
    }

    public void SetRefs(GirlUnlockButton girlUnlockButton) => _girlUnlockButton = girlUnlockButton;

    // Birth cycle ------------------------------------------------------------------------------------------

    private IEnumerator SpawnBabies()
    {
        while (true)
        {
            // The birth time is fixed per cycle: upgrades and bonuses apply from the next one.
            float birthTime = GetBirthTime();
            yield return ChangeBellySize(100f, birthTime);
            _tutorialTap?.SetActive(false);
            if (!firstBabyBorn)
            {
                _babyProducer.EnableCollider(false);
                _girlUpgradePanel.gameObject.SetActive(false);
                _babyProgressSlider.gameObject.SetActive(false);
                _firstBabyMiniGame.Initialize(this);
                yield break; // the mini game restarts the cycle
            }
            SpawnBaby();
        }
    }

    private IEnumerator ChangeBellySize(float size, float time)
    {
        _currentBabyTimer = 0;
        PlayNormalStateAnimation(time);
        while (_currentBabyTimer < time)
        {
            float t = _currentBabyTimer / time;
            _skinnedMeshRenderer.SetBlendShapeWeight(_bellyBlendShapeIndex, size * Math.Clamp(t, 0f, 1f));
            _babyProgressSlider.SetAmount(t);
            _currentBabyTimer += Time.deltaTime;
            yield return null;
        }
        if (firstBabyBorn) PlayBornAnimation();
        // A tap in this pause is lost: the next cycle starts from 0.
        yield return BirthPause;
    }

    private void SpawnBaby()
    {
        // Cradles and the usual babies come from pools (a busy floor has one birth every few frames); a gold baby
        // is handed over once and goes when its cradle goes.
        var container = _babyContainerTemplate.pool.Take(_spawnPos.position, _spawnPos.rotation);
        var baby = ReferenceEquals(_babyTemplate, _usualBabyTemplate)
            ? _babyTemplate.pool.Take(container.transform)
            : _babyTemplate.Instantiate(container.transform);
        baby.gameObject.SetActive(true);
        baby.transform.localPosition = new Vector3(0, -0.11f, 0);
        baby.ScaleSize(Vector3.Zero, baby.transform.localScale, 0.5f);
        container.Initialize(baby);
        onBabySpawnedCallback?.Invoke(container);

        float price = _babyPrice;
        Data.AddMoneyOnButton(price);
        _textFade.ResetState();
        _textFade.SetText(PriceText(price));
        _textFade.MoveUp(1f, 1f);
        _textFade.Fade(1f);
        PlayStatistics.BabyBorn();
        babyBornEvent.Invoke();
    }

    /// <summary>The "+price" shown at a birth; the price changes only with a level, so the text is kept.</summary>
    private string PriceText(float price)
    {
        if (_priceText is null || price != _priceTextFor || _priceTextNotation != Extensions.notation)
        {
            _priceTextFor = price;
            _priceTextNotation = Extensions.notation;
            _priceText = "+" + price.GetShortNumber();
        }
        return _priceText;
    }

    /// <summary>One counted tap of the player.</summary>
    public void SpeedBabyTimer()
    {
        _currentBabyTimer += firstBabyBorn ? _mainConfig.tap2TimeSkip : _mainConfig.tap1TimeSkip;
        _babyProgressSlider.SetAmount(_currentBabyTimer / GetBirthTime());
    }

    /// <summary>One automatic tap of the auto-click bonus.</summary>
    public void SpeedBabyTimer(float amount)
    {
        _currentBabyTimer += amount;
        _babyProgressSlider.SetAmount(_currentBabyTimer / GetBirthTime());
    }

    /// <summary>Makes the next birth a gold baby; ignored while she is locked or before her first baby.</summary>
    public void SpawnGoldBaby(Template<Baby> goldBaby)
    {
        if (!firstBabyBorn || !gameObject.activeInHierarchy) return;
        StartCoroutine(GoldBabyRoutine(goldBaby));
    }

    /// <summary>Births the given, already built gold baby (the template hands this one object over).</summary>
    public void SpawnGoldBaby(GoldBaby goldBaby) =>
        SpawnGoldBaby(new Template<Baby>(goldBaby.gameObject.name, () => goldBaby));

    private IEnumerator GoldBabyRoutine(Template<Baby> goldBaby)
    {
        var usual = _babyTemplate;
        _babyTemplate = goldBaby;
        _currentBabyTimer = GetBirthTime() + 0.2f;
        yield return GoldBabyHold;
        _babyTemplate = usual;
    }

    // Reactions --------------------------------------------------------------------------------------------

    private void PlayNormalStateAnimation(float time)
    {
        _head.DOScale(_headStartScale, 0.75f * time);
        float half = 0.5f * time;
        StartCoroutine(ChangeEyesSize(0f, half));
        if (_isWithFaceFade) StartCoroutine(FadeFaceTexture(half, 0f, 1f));
        else if (_redFaceMaterial is not null) StartCoroutine(ChangeFaceTexture(false, half));
    }

    private void PlayBornAnimation()
    {
        _animator?.SetTrigger(BornTrigger);
        _head.DOScale(_headStartScale * 1.5f, 0.1f);
        if (_isWithFaceFade) StartCoroutine(FadeFaceTexture(0.1f, 1f, 0f));
        else if (_redFaceMaterial is not null) StartCoroutine(ChangeFaceTexture(true, 0.1f));
        StartCoroutine(ChangeEyesSize(40f, 0.1f));
        StartCoroutine(HideProgressBarForAWhile());
    }

    private IEnumerator HideProgressBarForAWhile()
    {
        _babyProgressSlider.gameObject.SetActive(false);
        yield return ProgressBarHidden;
        _babyProgressSlider.gameObject.SetActive(true);
    }

    /// <summary>Tap reaction during the first-baby mini game.</summary>
    public void PlayTryBornAnimation()
    {
        _animator?.SetTrigger(BornTrigger);
        _babyProducer.EmitHearts();
    }

    private IEnumerator ChangeEyesSize(float size, float time)
    {
        if (_eyesMeshRenderer is null) yield break;
        float start = _eyesMeshRenderer.GetBlendShapeWeight(_eyesBlendShapeIndex);
        for (float t = 0; t < time; t += Time.deltaTime)
        {
            _eyesMeshRenderer.SetBlendShapeWeight(_eyesBlendShapeIndex, start + (size - start) * t / time);
            yield return null;
        }
    }

    private IEnumerator FadeFaceTexture(float time, float startFade, float endFade)
    {
        var face = _skinnedMeshRenderer.materials[_normalFaceMaterialIndex];
        for (float t = 0; t < time; t += Time.deltaTime)
        {
            face.color = face.color.WithAlpha(startFade + (endFade - startFade) * t / time);
            yield return null;
        }
    }

    private IEnumerator ChangeFaceTexture(bool red, float time)
    {
        var materials = _skinnedMeshRenderer.materials;
        var from = red ? _normalMaterial : _redFaceMaterial!;
        var to = red ? _redFaceMaterial! : _normalMaterial;
        // Blend into the mesh's own instance, never into one of the two sources.
        if (ReferenceEquals(materials[_normalFaceMaterialIndex], from) || ReferenceEquals(materials[_normalFaceMaterialIndex], to))
            materials[_normalFaceMaterialIndex] = materials[_normalFaceMaterialIndex].Clone();
        var face = materials[_normalFaceMaterialIndex];
        for (float t = 0; t < time; t += Time.deltaTime)
        {
            Material.Lerp(from, to, t / time, face);
            yield return null;
        }
    }

    // Progress ---------------------------------------------------------------------------------------------

    /// <summary>One level up; the upgrade panel has already charged the price.</summary>
    public void AddLevel()
    {
        int i = _indexInGameData;
        LevelData.girlsLevels[i] += 1;
        _girlUpgradePanel.UpdateView();
        upgradeEvent.Invoke();
        levelUpEvent.Invoke();
        if (LevelData.girlsLevels[i] == _maxLevel && LevelData.girlsPrestige[i] == _maxPrestige)
            _analyticsController?.OnGirlMaxUpgraded(i);
    }

    /// <summary>Opens the prestige popup for the next rank; the popup performs the prestige.</summary>
    public void AddPrestigeForRv() => _uiManager?.ShowPrestigePopup(prestige + 1, AddPrestige);

    public void AddPrestige()
    {
        int i = _indexInGameData;
        LevelData.girlsPrestige[i] += 1;
        LevelData.girlsLevels[i] = 1;
        _girlUpgradePanel.UpdateView();
        upgradeEvent.Invoke();
        PlayStatistics.Prestige();
        prestigeEvent.Invoke();
    }

    /// <summary>Opens a locked girl; the unlock button has already charged the price and activated her.</summary>
    public void Unlock()
    {
        int i = _indexInGameData;
        if (!firstBabyBorn) _tutorialTap?.SetActive(true);
        LevelData.girlsLevels[i] = 1;
        if (!Data.enableStars)
        {
            _tutorialTap?.SetActive(true);
            if (Data.levelNumber == 0 && i == 0)
                GlobalReferencesManager.Instance?.GetReference<BonusesController>()?.SpawnAutoClickItem();
            _uiManager?.ActivateCollectMoneyButton();
            _babyProducer.EnableCollider(true);
            LevelData.girlsFirstBabyBorn[i] = true;
            _babyProgressSlider.gameObject.SetActive(true);
            _girlUpgradePanel.gameObject.SetActive(true);
            _girlUpgradePanel.UpdateView();
            _onGirlUnlockedCallback?.Invoke(i);
        }
        openEvent.Invoke();
        _babyProgressSlider.gameObject.SetActive(true);
        _uiManager?.ShowNewGirlPopup(this, _name, i);
        upgradeEvent.Invoke();
        _onOpenEvent.Invoke();
        _analyticsController?.OnGirlUnlocked(i);
        StartCoroutine(SpawnBabies());
    }

    /// <summary>Offers her unlock: the permission panel first if she has one not yet passed.</summary>
    public void ActivateUnlockButton()
    {
        if (_permissionPanel is not null && !LevelData.girlsPermissionsActivated[_indexInGameData])
            _permissionPanel.gameObject.SetActive(true);
        else
            _girlUnlockButton.gameObject.SetActive(true);
    }

    /// <summary>Her permission timer has been passed.</summary>
    public void ActivatePermission()
    {
        LevelData.girlsPermissionsActivated[_indexInGameData] = true;
        _permissionPanel?.gameObject.SetActive(false);
        _girlUnlockButton.gameObject.SetActive(true);
    }

    public void UnlockNextGirlUnlockButton() => _onGirlUnlockedCallback?.Invoke(_indexInGameData);

    /// <summary>The lowest girl slot of this level with neither a level nor a rank, or −1.</summary>
    public int IndexFirstWithLevelZero()
    {
        var data = LevelData;
        for (int i = 0; i < SaveLimits.GirlsPerLevel; i++)
            if (data.girlsLevels[i] == 0 && data.girlsPrestige[i] == 0) return i;
        return -1;
    }

    public void UpdateUnlockButtonView() => _girlUnlockButton.UpdateStarsView();

    public void UpdateIncomePerSecond() => _girlUpgradePanel.UpdateIncomePerSecond();

    /// <summary>End of the first-baby mini game: the cycle resumes with the baby she just had.</summary>
    public void OnFirstBabyMiniGameComplete()
    {
        int i = _indexInGameData;
        _uiManager?.ActivateCollectMoneyButton();
        _babyProducer.EnableCollider(true);
        LevelData.girlsFirstBabyBorn[i] = true;
        _babyProgressSlider.gameObject.SetActive(true);
        _girlUpgradePanel.gameObject.SetActive(true);
        _girlUpgradePanel.UpdateView();
        StartCoroutine(FirstBabyRoutine());
        if (Data.levelNumber == 0 && i == 0)
            GlobalReferencesManager.Instance?.GetReference<BonusesController>()?.SpawnAutoClickItem();
        _onGirlUnlockedCallback?.Invoke(i);
    }

    private IEnumerator FirstBabyRoutine()
    {
        PlayBornAnimation();
        yield return BirthPause;
        SpawnBaby();
        yield return BirthPause;
        StartCoroutine(SpawnBabies());
    }
}
