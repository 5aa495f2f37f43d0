using _CLIENT.Scripts.Quests;

/// <summary>
/// The player's whole progress. Each saved field is declared once more in <see cref="SavedFields"/>, with its name
/// in the file, its default and its range, in this order; the fields marked <see cref="UnsavedAttribute"/>
/// (the two switches, <see cref="adTimer"/> and the signals) live only for the current scene.
/// </summary>
public sealed class GameData
{
    public GameData()
    {
        var self = this;
        SavedFields.Game.SetDefaults(ref self);
    }

    public float secondsInGame;
    [Unsaved] public bool enableStars;
    [Unsaved] public bool enableMiniGame;
    public int levelNumber;
    public float moneyCount;
    public float coinsCount;
    public int crystalsCount;
    public long playTime;
    [Unsaved] public int adTimer;
    public bool firstMoneyCollected;
    public bool isGirlInMetaRestPoint;
    public LevelData[] levelsDatas = null!;
    public bool metaWasOpen;
    public bool metaZoneOpened;
    public bool metaPointOpened;
    public bool metaCoinsCollected;
    public bool metaPointCleared;
    public bool metaZoneUpgraded;
    public bool speedWasActivated;
    public bool autoClickBonusWasActivated;
    public QuestsTypes currentQuestType;
    public float currentQuestProgress;
    public float currentQuestTarget;
    public int completedQuests;
    public bool upgradesOpened;
    public List<int> metaZonesCurrentCosts = null!;
    public List<MetaRestPointData> metaRestPointsDatas = null!;
    public bool isFortuneWheelActivated;
    public MetaUpgrades[] metaUpgrades = null!;
    /// <summary>Where the manager stood when the last resort visit ended (on the ground); unset before the first visit.</summary>
    public bool metaPlayerPlaced;
    public float metaPlayerX;
    public float metaPlayerZ;
    /// <summary>The last playable scene was the resort (else the floor of <see cref="levelNumber"/>): where a restart opens.</summary>
    public bool wasInResort;
    /// <summary>The whole game's statistics; each floor keeps its own in <see cref="LevelData.stats"/>.</summary>
    public PlayStats stats = null!;

    [Unsaved] public Signal onMoneyChangedEvent = new();
    [Unsaved] public Signal<float> onQuestMoneyChangedEvent = new();
    [Unsaved] public Signal onButtonMoneyChangedEvent = new();
    [Unsaved] public Signal onStarsChangedEvent = new();
    [Unsaved] public Signal onCoinsChangedEvent = new();
    [Unsaved] public Signal onCrystalsChangedEvent = new();

    /// <summary>Negative to spend; the caller checks the balance first.</summary>
    public void AddMoney(float count)
    {
        moneyCount += count;
        if (count > 0)
        {
            stats.moneyEarned += count;
            FloorStats?.moneyEarned += count;
        }
        onMoneyChangedEvent.Invoke();
        if (count > 0) onQuestMoneyChangedEvent.Invoke(count);
    }

    public void AddMoneyOnButton(float count)
    {
        levelsDatas[levelNumber].moneyCountOnButton += count;
        onButtonMoneyChangedEvent.Invoke();
    }

    public void AddStars(int count)
    {
        levelsDatas[levelNumber].starsCount += count;
        onStarsChangedEvent.Invoke();
    }

    public void AddCoins(float count)
    {
        coinsCount += count;
        onCoinsChangedEvent.Invoke();
    }

    public void AddCrystals(int count)
    {
        crystalsCount += count;
        onCrystalsChangedEvent.Invoke();
    }

    public int GetLevelNumberAsIndex() => levelNumber;

    /// <summary>The current floor's statistics, or null in the resort (its counts go to the whole game's only).</summary>
    public PlayStats? FloorStats => wasInResort ? null : levelsDatas[levelNumber].stats;

    public int GetStarsCount() => levelsDatas[levelNumber].starsCount;

    /// <summary>State of one production-floor level.</summary>
    public sealed class LevelData
    {
        public LevelData()
        {
            var self = this;
            SavedFields.Level.SetDefaults(ref self);
        }

        public float moneyCountOnButton;
        public int starsCount;
        public int[] girlsLevels = null!;
        public int[] girlsPrestige = null!;
        public bool[] girlsPermissionsActivated = null!;
        public bool[] girlsFirstBabyBorn = null!;
        public PermissionDateData[] permissionStartDates = null!;
        public int[] upgradesLevels = null!;
        public bool nextLevelOpened;
        /// <summary>When the player was last on this floor (year 0: never); the welcome-back card pays from it.</summary>
        public PermissionDateData lastSeenDate;
        public PlayStats stats = null!;
    }

    /// <summary>A local date and time as the device clock gave it; year 0 means "not started".</summary>
    public struct PermissionDateData
    {
        public int year;
        public int month;
        public int day;
        public int hour;
        public int minute;
        public int second;

        public PermissionDateData(int year, int month, int day, int hour, int minute, int second)
        {
            this.year = year; this.month = month; this.day = day;
            this.hour = hour; this.minute = minute; this.second = second;
        }
    }

    /// <summary>One resort rest point; year 2000 in <see cref="restStartDate"/> means nobody rests there.</summary>
    public struct MetaRestPointData
    {
        public PermissionDateData restStartDate;
        public int girlIndexForRest;
        public bool isDirty;
        public int coinsCount;
    }

    /// <summary>Levels of one resort zone's two upgrades: 0 coin income, 1 rest time.</summary>
    public sealed class MetaUpgrades
    {
        public MetaUpgrades()
        {
            var self = this;
            SavedFields.ZoneUpgrades.SetDefaults(ref self);
        }

        public int[] upgradesLevels = null!;
    }
}
