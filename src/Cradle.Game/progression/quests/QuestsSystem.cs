using Random = Cradle.Engine.Random;

namespace _CLIENT.Scripts.Quests;

/// <summary>
/// One quest at a time, counted from the game's signals: three fixed introduction quests, then random ones with
/// targets scaled to the player's production. The quest state is kept in the save record for the whole game.
/// </summary>
public class QuestsSystem : Component
{
    /// <summary>
    /// Progress this close to the target counts as reached, which leaves room for float rounding.
    /// </summary>
    public const float CompletionTolerance = 0.1f;
    public const int CrystalsReward = 5;

    // Editor-set.
    public QuestsConfig _questsConfig = new();
    public BabyProducer[] _babyProducers = Array.Empty<BabyProducer>();

    /// <summary>
    /// Empty until Start fills it, and until then the measures that loop over it give 0.
    /// </summary>
    private Girl[] _girls = Array.Empty<Girl>();
    private UIManager? _uiManager;
    private LevelController? _levelController;

    private static GameData Data => SaveLoad.GameData;
    private static GameData.LevelData Level => Data.levelsDatas[Data.levelNumber];

    protected override void Awake()
    {
        var registry = GlobalReferencesManager.Instance;
        _uiManager = registry?.GetReference<UIManager>();
        _levelController = registry?.GetReference<LevelController>();
        Girl.openEvent.AddListener(OnGirlUnlock, this);
        Girl.prestigeEvent.AddListener(OnGirlPrestige, this);
        Girl.levelUpEvent.AddListener(OnGirlLevelUp, this);
        Girl.babyBornEvent.AddListener(OnBabyBorn, this);
        Data.onQuestMoneyChangedEvent.AddListener(OnMoneyAdded, this);
    }

    protected override void Start()
    {
        // The girls are gathered before the activation check, because that check may pick a first
        // quest whose target is measured from them.
        _girls = new Girl[_babyProducers.Length];
        for (int i = 0; i < _girls.Length; i++) _girls[i] = _babyProducers[i].girl;
        CheckQuestsActivation();
    }

    /// <summary>
    /// The configured girl number counts from 1, so 2 looks at girlsLevels[1]. A number below 1 or
    /// past the end of the array keeps the quests closed.
    /// </summary>
    public bool isActive
    {
        get
        {
            int n = _questsConfig.girlNumberForQuestsUnlock;
            return n >= 1 && n <= Level.girlsLevels.Length && Level.girlsLevels[n - 1] > 0;
        }
    }

    /// <summary>
    /// Runs at start and again at each girl unlock, so it also passes through here when the quests
    /// are already open.
    /// </summary>
    public void CheckQuestsActivation()
    {
        if (!isActive) return;
        _uiManager?.ActivateQuestPanel();
        UpdateQuestInfo();
    }

    /// <summary>
    /// A finished quest stays current until its completion ends. The refresh that follows
    /// CompleteQuest does not disturb the animation, since the panel ignores refreshes while
    /// completing.
    /// </summary>
    public void UpdateQuestInfo()
    {
        if (Data.currentQuestType == QuestsTypes.Nothing) SetNewQuest();
        else if (MathF.Abs(Data.currentQuestProgress - Data.currentQuestTarget) < CompletionTolerance) _uiManager?.CompleteQuest();
        _uiManager?.UpdateQuestPanel();
    }

    /// <summary>The end of a completion (or the very first quest): counts the finished one and picks the next.</summary>
    public void SetNewQuest()
    {
        if (Data.currentQuestType != QuestsTypes.Nothing)
        {
            Data.completedQuests += 1;
            PlayStatistics.QuestDone();
        }
        if (Data.completedQuests > 2) SetRandomQuest();
        else SetTutorialQuest(Data.completedQuests);
    }

    private void SetTutorialQuest(int number)
    {
        switch (number)
        {
            case 0: SetQuest(QuestsTypes.GirlLevel, 5); break;
            // Three minutes of the present income: 2 money per second is 120 a minute and a target
            // of 360.
            case 1: SetQuest(QuestsTypes.GetMoney, GetMoneyInMinute() * 3); break;
            default: SetQuest(QuestsTypes.GetBabies, GetBabiesInMinute() * 5); break;
        }
    }

    private void SetRandomQuest()
    {
        var types = GetAvailableQuestsTypes();
        var type = types[Random.Range(0, types.Count)];
        // For babies and money r is a number of minutes of production; for girl levels it is the
        // wanted count, capped by the levels available. With a sum of 3 and r at 8 the target is
        // 3.
        int r = Random.Range(5, 11);
        float target = type switch
        {
            QuestsTypes.Prestige => 1,
            QuestsTypes.GirlLevel => Math.Min(GetGirlsLevelsForMax(), r),
            QuestsTypes.GetBabies => GetBabiesInMinute() * r,
            _ => GetMoneyInMinute() * r,
        };
        SetQuest(type, target);
    }

    /// <summary>
    /// Starts a quest. A target below 1 (no production yet) becomes 1: a quest of 0 babies could never come within
    /// the tolerance once a baby is counted.
    /// </summary>
    public void SetQuest(QuestsTypes questType, float target)
    {
        Data.currentQuestType = questType;
        Data.currentQuestProgress = 0;
        Data.currentQuestTarget = MathF.Max(1f, target);
        _uiManager?.UpdateQuestPanel();
    }

    // Progress ---------------------------------------------------------------------------------------------

    public void OnGirlUnlock() => CheckQuestsActivation();

    public void OnMoneyAdded(float count)
    {
        if (Data.currentQuestType != QuestsTypes.GetMoney) return;
        // Capped at the target because completion tests for closeness, not for passing it. With
        // 290 of 300, an income of 50 stores 300; an uncapped 340 would not count as finished.
        Data.currentQuestProgress = MathF.Min(Data.currentQuestProgress + count, Data.currentQuestTarget);
        Progressed();
    }

    public void OnBabyBorn() => Count(QuestsTypes.GetBabies);

    public void OnGirlLevelUp() => Count(QuestsTypes.GirlLevel);

    public void OnGirlPrestige() => Count(QuestsTypes.Prestige);

    /// <summary>
    /// Adds one per signal and needs no cap to land on the target, as the targets set here for
    /// counted quests are whole numbers.
    /// </summary>
    private void Count(QuestsTypes type)
    {
        if (Data.currentQuestType != type) return;
        Data.currentQuestProgress += 1;
        Progressed();
    }

    // Progress only shows in a level where the quests have opened.
    private void Progressed()
    {
        if (isActive) UpdateQuestInfo();
    }

    // Measures of the player's production ------------------------------------------------------------------

    public float GetMoneyInMinute() => (_levelController?.GetIncomePerSecond() ?? 0f) * 60f;

    /// <summary>
    /// Each girl's births are cut to a whole number before adding. A birth time of 25 seconds gives
    /// 2.4, counted as 2, and 70 seconds gives 0, so several slow girls can still sum to 0.
    /// </summary>
    public int GetBabiesInMinute()
    {
        int sum = 0;
        foreach (var girl in _girls)
            if (girl.firstBabyBorn && girl.level > 0) sum += (int)(60f / girl.GetBirthTime());
        return sum;
    }

    public int GetGirlsLevelsForMax()
    {
        int sum = 0;
        foreach (var girl in _girls)
            if (girl.level > 0 && girl.levelsForMaxLevel > 0) sum += girl.levelsForMaxLevel;
        return sum;
    }

    /// <summary>
    /// Babies and money are in the list from the start, so SetRandomQuest has something to draw
    /// from. Prestige needs one girl already ranked and one unlocked girl below her top rank; they
    /// may be different girls.
    /// </summary>
    public List<QuestsTypes> GetAvailableQuestsTypes()
    {
        var types = new List<QuestsTypes> { QuestsTypes.GetBabies, QuestsTypes.GetMoney };
        bool levelsLeft = false, anyRanked = false, rankLeft = false;
        foreach (var girl in _girls)
        {
            if (girl.level > 0 && girl.levelsForMaxLevel > 0) levelsLeft = true;
            if (girl.prestige > 0) anyRanked = true;
            if (girl.level > 0 && girl.prestige < girl.maxPrestige) rankLeft = true;
        }
        if (levelsLeft) types.Add(QuestsTypes.GirlLevel);
        if (anyRanked && rankLeft) types.Add(QuestsTypes.Prestige);
        return types;
    }
}
