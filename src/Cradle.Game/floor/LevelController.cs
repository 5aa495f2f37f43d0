/// <summary>
/// The production floor's conductor: loads the save record on creation, sets up every girl on start, keeps the
/// play clock, turns a press on the screen into a tap on a girl, chains the unlocks, sums the level's income and
/// saves when the application is paused, resumed or closed.
/// </summary>
public class LevelController : Component
{
    private const float TapRayLength = 1000f;
    private static readonly WaitForSeconds OneSecond = new(1f);

    // Editor-set.
    public LevelConfig _levelConfig = null!;
    public int _levelNumber;
    public int _layerMask = LayerMask.Everything;
    public UIManager _uiManager = null!;
    public BabyProducer[] _babyProducers = Array.Empty<BabyProducer>();

    private readonly List<Girl> _girls = new();
    private Camera? _mainCamera;

    public IReadOnlyList<Girl> girls => _girls;
    public BabyProducer[] BabyProducers => _babyProducers;

    protected override void Awake()
    {
        LoadData();
        Girl.upgradeEvent.AddListener(UpdateIncomePerSecond);
        UpgradePanel.onUpgradeEvent.AddListener(UpdateIncomePerSecond, this);
        _mainCamera = Camera.main;
    }

    public void LoadData()
    {
        SaveLoad.Load();
        SaveLoad.GameData.levelNumber = _levelNumber;
        SaveLoad.GameData.wasInResort = false;
        _uiManager.LoadData();
        StartCoroutine(PlayClock());
    }

    private IEnumerator PlayClock()
    {
        while (true)
        {
            yield return OneSecond;
            SaveLoad.GameData.secondsInGame += 1;
            PlayStatistics.SecondPlayed();
        }
    }

    protected override void Start()
    {
        foreach (var producer in _babyProducers) _girls.Add(producer.girl);
        for (int i = 0; i < _babyProducers.Length; i++)
        {
            var s = _levelConfig.girlsSettings[i];
            _babyProducers[i].Initialize(s.babyTemplate!, s.name, i, s.babyPriceStart, s.babyPriceStep, s.openPrice,
                s.starsLevelForOpen, s.levelUpPrice, s.levelUpPriceStep, s.maxLevel, s.maxPrestige, UnlockNextGirlButton);
        }
        foreach (var girl in _girls) girl.UpdateUnlockButtonView();
        UpdateIncomePerSecond();
    }

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        // The camera may wake after us, or belong to a scene that has gone.
        if (!_mainCamera) _mainCamera = Camera.main;
        if (_mainCamera is null) return;
        var ray = _mainCamera.ScreenPointToRay(Input.mousePosition);
        if (!Physics.Raycast(ray, out var hit, TapRayLength, _layerMask)) return;
        hit.transform.gameObject.GetComponentInParent<BabyProducer>()?.AddBabyProduceTime();
    }

    /// <summary>Each unlock offers the next girl's unlock.</summary>
    public void UnlockNextGirlButton(int index)
    {
        if (index + 1 < _girls.Count) _girls[index + 1].ActivateUnlockButton();
    }

    /// <summary>The sum of the open girls' incomes (locked girls are inactive).</summary>
    public float GetIncomePerSecond()
    {
        float sum = 0;
        for (int i = 0; i < _girls.Count; i++)
        {
            var girl = _girls[i];
            if (girl.enabled && girl.gameObject.activeInHierarchy) sum += girl.incomePerSecond;
        }
        return MathF.Min(sum, float.MaxValue); // several girls near the top of the float range add up past it
    }

    public void UpdateIncomePerSecond() => _uiManager.UpdateIncomePerSecond(GetIncomePerSecond());

    /// <summary>The HUD's total and every open girl's own income line (bonuses change both).</summary>
    public void UpdateGirlsIncomePerSecond()
    {
        UpdateIncomePerSecond();
        for (int i = 0; i < _girls.Count; i++)
            if (_girls[i].gameObject.activeInHierarchy) _girls[i].UpdateIncomePerSecond();
    }

    protected override void OnApplicationPause(bool paused) => SaveLoad.Save();

    protected override void OnApplicationQuit() => SaveLoad.Save();
}
