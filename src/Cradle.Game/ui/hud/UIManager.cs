using _CLIENT.Scripts.Quests;
using Cradle.Game.Services.Preferences;

/// <summary>
/// The production floor's HUD: keeps the counters and the collect button in step with the save record, and is the
/// one entry point through which the floor opens popups and screens. Every popup first hides the flying bonus
/// items so that they never cover it. A reference left empty (a trimmed scene, a test double) is skipped.
/// </summary>
public class UIManager : Component
{
    private const string IncomePrefix = "<size=130%><sprite=0></size> ";
    private const string IncomeSuffix = "/s";

    public TextCounter? _moneyCounter;
    public TextCounter? _crystalsCounter;
    public Text? _incomePerSecond;
    public CollectMoneyButton? _collectMoneyButton;
    /// <summary>The canvas that carries interface elements placed in the 3D world.</summary>
    public Transform _worldCanvas = null!;
    public UpgradesScreen? _upgradesScreen;
    public StarsProgress? _starsProgress;
    public FirstBabyMiniGameScreen? _firstBabyMiniGameScreen;
    public NewBabyPopup? _newBabyPopup;
    /// <summary>The main HUD; transparent while the mini game runs.</summary>
    public CanvasGroup? _mainScreenCanvasGroup;
    public StarsGiver? _starsGiver;
    public BonusesController? _bonusesController;
    public NewGirlPopup? _newGirlPopup;
    public Text? _newGirlName;
    public NewGirlPopupRenderer? _newGirlPopupRenderer;
    public NewBabyPopupRenderer? _newBabyPopupRenderer;
    public PrestigePopup? _prestigePopup;
    public QuestPanel? _questPanel;
    public StarsConfig _starsConfig = new();

    public virtual Transform worldCanvas => _worldCanvas;

    private static GameData Data => SaveLoad.GameData;
    private static GameData.LevelData Level => Data.levelsDatas[Data.levelNumber];

    // Runs after the scene-state owner has loaded the record (creation order of the scene).
    protected override void Awake()
    {
        Data.onMoneyChangedEvent.AddListener(SetMoneyCount);
        Data.onCrystalsChangedEvent.AddListener(SetCrystalsCount);
        Data.onButtonMoneyChangedEvent.AddListener(SetCollectButtonMoneyCount);
        Data.onStarsChangedEvent.AddListener(SetStarsProgress);
        PreferenceValues.notation.Changed.AddListener(OnNotationChanged, this);
        _upgradesScreen?.Initialize();
        if (Level.girlsLevels[0] > 0) _collectMoneyButton?.gameObject.SetActive(true);
    }

    protected override void Start()
    {
        // The first girl of the first level, whatever level this is.
        if (!Data.levelsDatas[0].girlsFirstBabyBorn[0]) _collectMoneyButton?.gameObject.SetActive(false);
    }

    public virtual void LoadData()
    {
        _moneyCounter?.SetCount(Data.moneyCount, false);
        _crystalsCounter?.SetCount(Data.crystalsCount, false);
        _collectMoneyButton?.SetMoneyCount(Level.moneyCountOnButton, false);
        _starsProgress?.SetStarsProgress(0f);
    }

    public virtual void SetMoneyCount() => _moneyCounter?.SetCount(Data.moneyCount, true);

    public virtual void SetCrystalsCount() => _crystalsCounter?.SetCount(Data.crystalsCount, true);

    public virtual void SetCollectButtonMoneyCount() => _collectMoneyButton?.SetMoneyCount(Level.moneyCountOnButton, false);

    public virtual void SetStarsProgress() => _starsProgress?.SetStarsProgress(0.5f);

    public virtual void UpdateIncomePerSecond(float income)
    {
        _shownIncome = income;
        _incomePerSecond?.SetShortNumber(income, IncomePrefix, IncomeSuffix);
    }

    private float _shownIncome;

    private void OnNotationChanged(NumberNotation _) => UpdateIncomePerSecond(_shownIncome);

    public virtual void ActivateCollectMoneyButton() => _collectMoneyButton?.gameObject.SetActive(true);

    public virtual void ShowNewGirlPopup(Girl girl, string name, int index)
    {
        _bonusesController?.HideAllBonuses();
        _newGirlPopup?.SetCurrentGirl(girl);
        _newGirlPopup?.gameObject.SetActive(true);
        _newGirlName?.text = name;
        _newGirlPopupRenderer?.gameObject.SetActive(true);
        _newGirlPopupRenderer?.ShowGirl(index);
    }

    public virtual void ShowPrestigePopup(int level, Action callback)
    {
        _bonusesController?.HideAllBonuses();
        _prestigePopup?.gameObject.SetActive(true);
        _prestigePopup?.Show(level, callback);
    }

    public virtual void ActivateFirstBabyMiniGameScreen(Action onTapAction, Action onCompleteAction)
    {
        _bonusesController?.HideAllBonuses();
        _mainScreenCanvasGroup?.alpha = 0f;
        _firstBabyMiniGameScreen?.gameObject.SetActive(true);
        _firstBabyMiniGameScreen?.Activate(onTapAction, onCompleteAction);
    }

    // The HUD's alpha comes back when the new-baby popup closes.
    public virtual void DisableFirstBabyMiniGameScreen()
    {
        _bonusesController?.ShowAllBonuses();
        _firstBabyMiniGameScreen?.gameObject.SetActive(false);
    }

    public virtual void ActivateNewBabyPopup(string girlName, string babyName, Action onBabyTakeAction)
    {
        _bonusesController?.HideAllBonuses();
        _newBabyPopup?.gameObject.SetActive(true);
        if (_newBabyPopupRenderer is not null) _newBabyPopup?.Activate(girlName, babyName, _newBabyPopupRenderer, onBabyTakeAction);
    }

    public virtual void AddStars(int count, bool localStartPos, bool randomize) =>
        _starsGiver?.AddStars(count, localStartPos, randomize);

    public virtual void AddStars(int count, Vector3 startPos, bool localStartPos, bool randomize) =>
        _starsGiver?.AddStars(count, startPos, localStartPos, randomize);

    public virtual void AddStarsForFirstBaby() => _starsGiver?.AddStars(_starsConfig.starsForFirstBaby, false, true);

    public virtual void AddStarsForGirlUnlock(Vector3 position) =>
        _starsGiver?.AddStars(_starsConfig.starsForGirlUnlock, position, true, true);

    public virtual void ActivateQuestPanel() => _questPanel?.gameObject.SetActive(true);

    public virtual void UpdateQuestPanel() => _questPanel?.UpdateView();

    public virtual void CompleteQuest() => _questPanel?.CompleteQuest();
}
