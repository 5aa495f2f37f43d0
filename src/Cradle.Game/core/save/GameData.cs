using _CLIENT.Scripts.Quests;
using Cradle.Engine;

/// <summary>
/// The player's whole progress. Saved fields are written in declaration order (see <see cref="GameDataWriter"/>);
/// the two switches, <see cref="adTimer"/> and the signals live only for the current scene.
/// </summary>
public sealed class GameData
{
    public float secondsInGame;
    public bool enableStars;
    public bool enableMiniGame;
    public int levelNumber = 1;
    public float moneyCount;
    public float coinsCount;
    public int crystalsCount = 10;
    public long playTime;
    public int adTimer;
    public bool firstMoneyCollected;
    public bool isGirlInMetaRestPoint;
    public LevelData[] levelsDatas = NewLevels();
    public bool metaWasOpen;
    public bool metaZoneOpened;
    public bool metaPointOpened;
    public bool metaCoinsCollected;
    public bool metaPointCleared;
    public bool metaZoneUpgraded;
    public bool speedWasActivated;
    public bool autoClickBonusWasActivated;
    public QuestsTypes currentQuestType = QuestsTypes.Nothing;
    public float currentQuestProgress;
    public float currentQuestTarget;
    public int completedQuests;
    public bool upgradesOpened;
    public List<int> metaZonesCurrentCosts = new();
    public List<MetaRestPointData> metaRestPointsDatas = new();
    public bool isFortuneWheelActivated;
    public MetaUpgrades[] metaUpgrades = NewMetaUpgrades();
    /// <summary>Where the manager stood when the last resort visit ended (on the ground); unset before the first visit.</summary>
    public bool metaPlayerPlaced;
    public float metaPlayerX;
    public float metaPlayerZ;

    public Signal onMoneyChangedEvent = new();
    public Signal<float> onQuestMoneyChangedEvent = new();
    public Signal onButtonMoneyChangedEvent = new();
    public Signal onStarsChangedEvent = new();
    public Signal onCoinsChangedEvent = new();
    public Signal onCrystalsChangedEvent = new();

    /// <summary>Negative to spend; the caller checks the balance first.</summary>
    public void AddMoney(float count)
    {
        moneyCount += count;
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

    public int GetStarsCount() => levelsDatas[levelNumber].starsCount;

    internal static LevelData[] NewLevels()
    {
        var levels = new LevelData[SaveLimits.Levels];
        for (int i = 0; i < levels.Length; i++) levels[i] = new LevelData();
        return levels;
    }

    internal static MetaUpgrades[] NewMetaUpgrades()
    {
        var zones = new MetaUpgrades[SaveLimits.MetaZones];
        for (int i = 0; i < zones.Length; i++) zones[i] = new MetaUpgrades();
        return zones;
    }

    /// <summary>State of one production-floor level.</summary>
    public sealed class LevelData
    {
        public float moneyCountOnButton;
        public int starsCount;
        public int[] girlsLevels = new int[SaveLimits.GirlsPerLevel];
        public int[] girlsPrestige = new int[SaveLimits.GirlsPerLevel];
        public bool[] girlsPermissionsActivated = new bool[SaveLimits.GirlsPerLevel];
        public bool[] girlsFirstBabyBorn = new bool[SaveLimits.GirlsPerLevel];
        public PermissionDateData[] permissionStartDates = new PermissionDateData[SaveLimits.PermissionTimersPerLevel];
        public int[] upgradesLevels = new int[SaveLimits.UpgradesPerLevel];
        public bool nextLevelOpened;
        /// <summary>When the player was last on this floor (year 0: never); the welcome-back card pays from it.</summary>
        public PermissionDateData lastSeenDate;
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
        public int[] upgradesLevels = new int[SaveLimits.UpgradesPerMetaZone];
    }
}
