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
    /// <summary>False while a handed-over gold baby (one object, not a template to pool) is the next birth.</summary>
    private bool _babyTemplatePools = true;

    // The routines of every birth, kept and started again (runs overlap for a frame, hence pools).
    private readonly RoutinePool<BellyRoutine> _bellies = new();
    private readonly RoutinePool<EyesRoutine> _eyes = new();
    private readonly RoutinePool<FadeFaceRoutine> _faceFades = new();
    private readonly RoutinePool<ChangeFaceRoutine> _faceChanges = new();
    private readonly RoutinePool<HideProgressBarRoutine> _barHides = new();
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

        if (_isWithFaceFade) StartCoroutine(_faceFades.Take().For(this, 0.1f, 1f, 0f));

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
            yield return _bellies.Take().For(this, 100f, birthTime);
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

    /// <summary>Fills the belly over <paramref name="time"/> seconds, then the birth reaction and a short pause (a nested routine of the cycle).</summary>
    private sealed class BellyRoutine : ReusableRoutine
    {
        private Girl _girl = null!;
        private float _size, _time;
        private int _step;

        public BellyRoutine For(Girl girl, float size, float time)
        {
            _girl = girl;
            _size = size;
            _time = time;
            return this;
        }

        protected override void Restart() => _step = 0;

        public override bool MoveNext()
        {
            var g = _girl;
            switch (_step)
            {
                case 0:
                    g._currentBabyTimer = 0;
                    g.PlayNormalStateAnimation(_time);
                    _step = 1;
                    break;
                case 1:
                    break;
                default:
                    return false;
            }
            if (g._currentBabyTimer < _time)
            {
                float t = g._currentBabyTimer / _time;
                g._skinnedMeshRenderer.SetBlendShapeWeight(g._bellyBlendShapeIndex, _size * Math.Clamp(t, 0f, 1f));
                g._babyProgressSlider.SetAmount(t);
                g._currentBabyTimer += Time.deltaTime;
                Current = null;
                return true;
            }
            if (g.firstBabyBorn) g.PlayBornAnimation();
            // A tap in this pause is lost: the next cycle starts from 0.
            Current = BirthPause;
            _step = 2;
            return true;
        }
    }

    private void SpawnBaby()
    {
        // Cradles and babies, gold ones too, come from pools (a busy floor has one birth every few frames); a gold
        // baby handed over as one object goes when its cradle goes.
        var container = _babyContainerTemplate.pool.Take(_spawnPos.position, _spawnPos.rotation);
        var baby = _babyTemplatePools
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
        _textFade.SetNumber(price, "+");
        _textFade.MoveUp(1f, 1f);
        _textFade.Fade(1f);
        PlayStatistics.BabyBorn();
        babyBornEvent.Invoke();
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
        StartCoroutine(GoldBabyRoutine(goldBaby, pools: true));
    }

    /// <summary>Births the given, already built gold baby (the template hands this one object over).</summary>
    public void SpawnGoldBaby(GoldBaby goldBaby)
    {
        if (!firstBabyBorn || !gameObject.activeInHierarchy) return;
        StartCoroutine(GoldBabyRoutine(new Template<Baby>(goldBaby.gameObject.name, () => goldBaby), pools: false));
    }

    private IEnumerator GoldBabyRoutine(Template<Baby> goldBaby, bool pools)
    {
        var usual = _babyTemplate;
        bool usualPools = _babyTemplatePools;
        _babyTemplate = goldBaby;
        _babyTemplatePools = pools;
        _currentBabyTimer = GetBirthTime() + 0.2f;
        yield return GoldBabyHold;
        _babyTemplate = usual;
        _babyTemplatePools = usualPools;
    }

    // Reactions --------------------------------------------------------------------------------------------

    private void PlayNormalStateAnimation(float time)
    {
        _head.DOScale(_headStartScale, 0.75f * time).SetRecyclable();
        float half = 0.5f * time;
        StartCoroutine(_eyes.Take().For(this, 0f, half));
        if (_isWithFaceFade) StartCoroutine(_faceFades.Take().For(this, half, 0f, 1f));
        else if (_redFaceMaterial is not null) StartCoroutine(_faceChanges.Take().For(this, false, half));
    }

    private void PlayBornAnimation()
    {
        _animator?.SetTrigger(BornTrigger);
        _head.DOScale(_headStartScale * 1.5f, 0.1f).SetRecyclable();
        if (_isWithFaceFade) StartCoroutine(_faceFades.Take().For(this, 0.1f, 1f, 0f));
        else if (_redFaceMaterial is not null) StartCoroutine(_faceChanges.Take().For(this, true, 0.1f));
        StartCoroutine(_eyes.Take().For(this, 40f, 0.1f));
        StartCoroutine(_barHides.Take().For(this));
    }

    /// <summary>Hides the progress bar for a moment after a birth.</summary>
    private sealed class HideProgressBarRoutine : ReusableRoutine
    {
        private Girl _girl = null!;
        private int _step;

        public HideProgressBarRoutine For(Girl girl)
        {
            _girl = girl;
            return this;
        }

        protected override void Restart() => _step = 0;

        public override bool MoveNext()
        {
            if (_step++ == 0)
            {
                _girl._babyProgressSlider.gameObject.SetActive(false);
                Current = ProgressBarHidden;
                return true;
            }
            if (_step == 2) _girl._babyProgressSlider.gameObject.SetActive(true);
            return false;
        }
    }

    /// <summary>Tap reaction during the first-baby mini game.</summary>
    public void PlayTryBornAnimation()
    {
        _animator?.SetTrigger(BornTrigger);
        _babyProducer.EmitHearts();
    }

    /// <summary>
    /// A face change over <paramref name="time"/> seconds: one step at once and one each frame while less than the
    /// time has passed (the last step falls just short of the end).
    /// </summary>
    private abstract class FaceRoutine : ReusableRoutine
    {
        protected Girl girl = null!;
        protected float time;
        private float _t;
        private int _step;

        protected override void Restart() => _step = 0;

        /// <summary>Reads what the change starts from; false ends the routine at once.</summary>
        protected abstract bool Begin();

        /// <summary>Shows the change <paramref name="fraction"/> of the way.</summary>
        protected abstract void Show(float fraction);

        public override bool MoveNext()
        {
            switch (_step)
            {
                case 0:
                    if (!Begin()) { _step = 2; return false; }
                    _t = 0;
                    _step = 1;
                    break;
                case 1:
                    _t += Time.deltaTime;
                    break;
                default:
                    return false;
            }
            if (_t < time)
            {
                Show(_t / time);
                Current = null;
                return true;
            }
            _step = 2;
            return false;
        }
    }

    private sealed class EyesRoutine : FaceRoutine
    {
        private float _size, _start;

        public EyesRoutine For(Girl g, float size, float seconds)
        {
            girl = g;
            _size = size;
            time = seconds;
            return this;
        }

        protected override bool Begin()
        {
            if (girl._eyesMeshRenderer is null) return false;
            _start = girl._eyesMeshRenderer.GetBlendShapeWeight(girl._eyesBlendShapeIndex);
            return true;
        }

        protected override void Show(float fraction) =>
            girl._eyesMeshRenderer!.SetBlendShapeWeight(girl._eyesBlendShapeIndex, _start + (_size - _start) * fraction);
    }

    private sealed class FadeFaceRoutine : FaceRoutine
    {
        private float _from, _to;
        private Material _face = null!;

        public FadeFaceRoutine For(Girl g, float seconds, float startFade, float endFade)
        {
            girl = g;
            time = seconds;
            _from = startFade;
            _to = endFade;
            return this;
        }

        protected override bool Begin()
        {
            _face = girl._skinnedMeshRenderer.materials[girl._normalFaceMaterialIndex];
            return true;
        }

        protected override void Show(float fraction) => _face.color = _face.color.WithAlpha(_from + (_to - _from) * fraction);
    }

    private sealed class ChangeFaceRoutine : FaceRoutine
    {
        private bool _red;
        private Material _from = null!, _to = null!, _face = null!;

        public ChangeFaceRoutine For(Girl g, bool red, float seconds)
        {
            girl = g;
            _red = red;
            time = seconds;
            return this;
        }

        protected override bool Begin()
        {
            var materials = girl._skinnedMeshRenderer.materials;
            int i = girl._normalFaceMaterialIndex;
            _from = _red ? girl._normalMaterial : girl._redFaceMaterial!;
            _to = _red ? girl._redFaceMaterial! : girl._normalMaterial;
            // Blend into the mesh's own instance, never into one of the two sources.
            if (ReferenceEquals(materials[i], _from) || ReferenceEquals(materials[i], _to)) materials[i] = materials[i].Clone();
            _face = materials[i];
            return true;
        }

        protected override void Show(float fraction) => Material.Lerp(_from, _to, fraction, _face);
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
