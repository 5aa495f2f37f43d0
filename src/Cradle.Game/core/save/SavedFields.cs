/*
 * Builds the tables that turn a game record into JSON and back, nesting smaller ones inside
 * larger: dates sit in rest points and levels, statistics in levels and the game, and Game is the
 * root that GameDataWriter writes from. Each entry pairs a JSON name with a ref accessor, so the
 * same entry can read a field and assign it. Static fields initialise from top to bottom, so a
 * table must stand below the tables it takes as arguments; moved above them, it would be built
 * with null. The private methods below supply blank records, the check of a whole date and upper
 * limits from the tuning. They run when a table calls them, not while the tables are built, so
 * they may refer back to those tables.
 */
using _CLIENT.Scripts.Quests;
using static GameData;

/// <summary>
/// Every saved member of the record, declared once: its name in the file, its default and the values it may hold.
/// The file lists the members in this order. <see cref="GameDataWriter"/> writes through these tables,
/// <see cref="GameDataReader"/> reads and mends through them, and the format test checks them against the record's
/// fields; so a new saved field is one line here beside its field in <see cref="GameData"/>.
/// </summary>
public static class SavedFields
{
    /// <summary>A local date and time; year 0 is "not started", anything else must be a real date.</summary>
    public static readonly SavedRecord<PermissionDateData> Date = new(
    [
        new IntMember<PermissionDateData>("year", static (ref PermissionDateData d) => ref d.year, 0, IntRule.Any),
        new IntMember<PermissionDateData>("month", static (ref PermissionDateData d) => ref d.month, 0, IntRule.Any),
        new IntMember<PermissionDateData>("day", static (ref PermissionDateData d) => ref d.day, 0, IntRule.Any),
        new IntMember<PermissionDateData>("hour", static (ref PermissionDateData d) => ref d.hour, 0, IntRule.Any),
        new IntMember<PermissionDateData>("minute", static (ref PermissionDateData d) => ref d.minute, 0, IntRule.Any),
        new IntMember<PermissionDateData>("second", static (ref PermissionDateData d) => ref d.second, 0, IntRule.Any),
    ], CheckDate);

    // A rest's start that is no date costs only that rest (the point treats it as nobody resting).
    public static readonly SavedRecord<MetaRestPointData> RestPoint = new(
    [
        new NestedMember<MetaRestPointData, PermissionDateData>("restStartDate", static (ref MetaRestPointData p) => ref p.restStartDate, Date.WithoutCheck(), NewDate),
        new IntMember<MetaRestPointData>("girlIndexForRest", static (ref MetaRestPointData p) => ref p.girlIndexForRest, 0, new IntRule(-1, int.MaxValue, outOfRange: -1)),
        new BoolMember<MetaRestPointData>("isDirty", static (ref MetaRestPointData p) => ref p.isDirty, false),
        new IntMember<MetaRestPointData>("coinsCount", static (ref MetaRestPointData p) => ref p.coinsCount, 0, IntRule.Count),
    ]);

    /// <summary>What the statistics screen counts; a save from before it reads zeros, a negative count too.</summary>
    public static readonly SavedRecord<PlayStats> Stats = new(
    [
        new FloatMember<PlayStats>("secondsPlayed", static (ref PlayStats s) => ref s.secondsPlayed, 0f, FloatRule.Count),
        new IntMember<PlayStats>("babiesBorn", static (ref PlayStats s) => ref s.babiesBorn, 0, IntRule.Count),
        new FloatMember<PlayStats>("moneyEarned", static (ref PlayStats s) => ref s.moneyEarned, 0f, FloatRule.Count),
        new IntMember<PlayStats>("prestiges", static (ref PlayStats s) => ref s.prestiges, 0, IntRule.Count),
        new IntMember<PlayStats>("videosWatched", static (ref PlayStats s) => ref s.videosWatched, 0, IntRule.Count),
        new IntMember<PlayStats>("bonusesTaken", static (ref PlayStats s) => ref s.bonusesTaken, 0, IntRule.Count),
        new IntMember<PlayStats>("questsDone", static (ref PlayStats s) => ref s.questsDone, 0, IntRule.Count),
    ]);

    /// <summary>
    /// One floor's share of the record. The array lengths come from SaveLimits: 20 girls, 10
    /// permission timers and 4 upgrades. For levels, prestige and upgrades the fixed range is 0 to
    /// int.MaxValue, and the lambda adds an upper limit looked up by floor index and slot index.
    /// That lookup happens when a value is checked, so the tuning has to be loaded before a save is
    /// read for its limits to count. The dates here carry the full Date check, unlike a rest
    /// point's, which drops it through WithoutCheck.
    /// </summary>
    public static readonly SavedRecord<LevelData> Level = new(
    [
        new FloatMember<LevelData>("moneyCountOnButton", static (ref LevelData l) => ref l.moneyCountOnButton, 0f, FloatRule.Count),
        new IntMember<LevelData>("starsCount", static (ref LevelData l) => ref l.starsCount, 0, IntRule.Count),
        new IntsMember<LevelData>("girlsLevels", static (ref LevelData l) => ref l.girlsLevels, SaveLimits.GirlsPerLevel,
            new IntRule(0, int.MaxValue, static (level, girl) => Girl(level, girl)?.maxLevel)),
        new IntsMember<LevelData>("girlsPrestige", static (ref LevelData l) => ref l.girlsPrestige, SaveLimits.GirlsPerLevel,
            new IntRule(0, int.MaxValue, static (level, girl) => Girl(level, girl)?.maxPrestige)),
        new BoolsMember<LevelData>("girlsPermissionsActivated", static (ref LevelData l) => ref l.girlsPermissionsActivated, SaveLimits.GirlsPerLevel),
        new BoolsMember<LevelData>("girlsFirstBabyBorn", static (ref LevelData l) => ref l.girlsFirstBabyBorn, SaveLimits.GirlsPerLevel),
        new ObjectsMember<LevelData, PermissionDateData>("permissionStartDates", static (ref LevelData l) => ref l.permissionStartDates,
            SaveLimits.PermissionTimersPerLevel, Date, NewDate),
        new IntsMember<LevelData>("upgradesLevels", static (ref LevelData l) => ref l.upgradesLevels, SaveLimits.UpgradesPerLevel,
            new IntRule(0, int.MaxValue, static (level, upgrade) => LevelUpgradeMax(level, upgrade))),
        new BoolMember<LevelData>("nextLevelOpened", static (ref LevelData l) => ref l.nextLevelOpened, false),
        // A last visit that is no date only costs that visit's pay: it reads as never seen.
        new NestedMember<LevelData, PermissionDateData>("lastSeenDate", static (ref LevelData l) => ref l.lastSeenDate, Date, NewDate),
        new NestedMember<LevelData, PlayStats>("stats", static (ref LevelData l) => ref l.stats, Stats, static () => new PlayStats()),
    ]);

    /// <summary>
    /// Upgrade levels of one resort zone, two slots each. The lambda's first index is the zone, not
    /// a floor, so it must go to ZoneUpgradeMax and not to LevelUpgradeMax, although both tables
    /// name their member "upgradesLevels".
    /// </summary>
    public static readonly SavedRecord<MetaUpgrades> ZoneUpgrades = new(
    [
        new IntsMember<MetaUpgrades>("upgradesLevels", static (ref MetaUpgrades z) => ref z.upgradesLevels, SaveLimits.UpgradesPerMetaZone,
            new IntRule(0, int.MaxValue, static (zone, upgrade) => ZoneUpgradeMax(zone, upgrade))),
    ]);

    /// <summary>
    /// The root table; its order is the order of the file, and its strings are the file's keys, so
    /// renaming one cuts old saves off from that value. A new record starts on level 1 with 10
    /// crystals. The levelNumber range is 0 to 19, and 25, for example, becomes 1. For
    /// currentQuestType the range spans the whole of int, so the Enum.IsDefined test does the
    /// refusing: 7 is no QuestsTypes value and becomes 0, Nothing. Arrays take a length from
    /// SaveLimits, while the two list members, metaZonesCurrentCosts and metaRestPointsDatas, are
    /// given none.
    /// </summary>
    public static readonly SavedRecord<GameData> Game = new(
    [
        new FloatMember<GameData>("secondsInGame", static (ref GameData d) => ref d.secondsInGame, 0f, FloatRule.Count),
        // The floor scene sets it at every load; out of range, the record's own default is as good as any.
        new IntMember<GameData>("levelNumber", static (ref GameData d) => ref d.levelNumber, 1, new IntRule(0, SaveLimits.Levels - 1, outOfRange: 1)),
        new FloatMember<GameData>("moneyCount", static (ref GameData d) => ref d.moneyCount, 0f, FloatRule.Count),
        new FloatMember<GameData>("coinsCount", static (ref GameData d) => ref d.coinsCount, 0f, FloatRule.Count),
        new IntMember<GameData>("crystalsCount", static (ref GameData d) => ref d.crystalsCount, 10, IntRule.Count),
        new LongMember<GameData>("playTime", static (ref GameData d) => ref d.playTime, 0L, 0L),
        new BoolMember<GameData>("firstMoneyCollected", static (ref GameData d) => ref d.firstMoneyCollected, false),
        new BoolMember<GameData>("isGirlInMetaRestPoint", static (ref GameData d) => ref d.isGirlInMetaRestPoint, false),
        new ObjectsMember<GameData, LevelData>("levelsDatas", static (ref GameData d) => ref d.levelsDatas, SaveLimits.Levels, Level, static () => new LevelData()),
        new BoolMember<GameData>("metaWasOpen", static (ref GameData d) => ref d.metaWasOpen, false),
        new BoolMember<GameData>("metaZoneOpened", static (ref GameData d) => ref d.metaZoneOpened, false),
        new BoolMember<GameData>("metaPointOpened", static (ref GameData d) => ref d.metaPointOpened, false),
        new BoolMember<GameData>("metaCoinsCollected", static (ref GameData d) => ref d.metaCoinsCollected, false),
        new BoolMember<GameData>("metaPointCleared", static (ref GameData d) => ref d.metaPointCleared, false),
        new BoolMember<GameData>("metaZoneUpgraded", static (ref GameData d) => ref d.metaZoneUpgraded, false),
        new BoolMember<GameData>("speedWasActivated", static (ref GameData d) => ref d.speedWasActivated, false),
        new BoolMember<GameData>("autoClickBonusWasActivated", static (ref GameData d) => ref d.autoClickBonusWasActivated, false),
        new MappedIntMember<GameData, QuestsTypes>("currentQuestType", static (ref GameData d) => ref d.currentQuestType, QuestsTypes.Nothing,
            new IntRule(int.MinValue, int.MaxValue, outOfRange: 0, known: static v => Enum.IsDefined((QuestsTypes)v)),
            static q => (int)q, static v => (QuestsTypes)v),
        new FloatMember<GameData>("currentQuestProgress", static (ref GameData d) => ref d.currentQuestProgress, 0f, FloatRule.Count),
        new FloatMember<GameData>("currentQuestTarget", static (ref GameData d) => ref d.currentQuestTarget, 0f, FloatRule.Count),
        new IntMember<GameData>("completedQuests", static (ref GameData d) => ref d.completedQuests, 0, IntRule.Count),
        new BoolMember<GameData>("upgradesOpened", static (ref GameData d) => ref d.upgradesOpened, false),
        new IntListMember<GameData>("metaZonesCurrentCosts", static (ref GameData d) => ref d.metaZonesCurrentCosts, IntRule.Count),
        new ObjectListMember<GameData, MetaRestPointData>("metaRestPointsDatas", static (ref GameData d) => ref d.metaRestPointsDatas, RestPoint, NewRestPoint),
        new BoolMember<GameData>("isFortuneWheelActivated", static (ref GameData d) => ref d.isFortuneWheelActivated, false),
        new ObjectsMember<GameData, MetaUpgrades>("metaUpgrades", static (ref GameData d) => ref d.metaUpgrades, SaveLimits.MetaZones, ZoneUpgrades, static () => new MetaUpgrades()),
        // Any finite spot: the resort starts a visit at the reception when the spot is off its ground.
        new BoolMember<GameData>("metaPlayerPlaced", static (ref GameData d) => ref d.metaPlayerPlaced, false),
        new FloatMember<GameData>("metaPlayerX", static (ref GameData d) => ref d.metaPlayerX, 0f, FloatRule.Any),
        new FloatMember<GameData>("metaPlayerZ", static (ref GameData d) => ref d.metaPlayerZ, 0f, FloatRule.Any),
        new BoolMember<GameData>("wasInResort", static (ref GameData d) => ref d.wasInResort, false),
        new NestedMember<GameData, PlayStats>("stats", static (ref GameData d) => ref d.stats, Stats, static () => new PlayStats()),
    ]);

    /// <summary>
    /// Blank date for members that need one and for CheckDate when it discards a bad one. The
    /// values come from the Date table, so year is 0, which means "not started".
    /// </summary>
    private static PermissionDateData NewDate()
    {
        var d = new PermissionDateData();
        Date.SetDefaults(ref d);
        return d;
    }

    /// <summary>
    /// Blank entry for metaRestPointsDatas, filled from the RestPoint table. Its girlIndexForRest
    /// starts at 0, whereas a stored index below -1 is mended to -1, so a new point and a mended
    /// one differ in that member.
    /// </summary>
    private static MetaRestPointData NewRestPoint()
    {
        var p = new MetaRestPointData();
        RestPoint.SetDefaults(ref p);
        return p;
    }

    /// <summary>
    /// Judges the six parts together, since each is declared with IntRule.Any and a day can only be
    /// judged with its month and year. Returns null when the date may stay; otherwise it resets the
    /// date through the ref parameter and returns the text that describes the problem.
    /// </summary>
    private static string? CheckDate(ref PermissionDateData d)
    {
        // Year 0 passes whatever the other parts hold, so an unstarted timer is not reported. A
        // negative year goes on to IsValidDate and fails there.
        if (d.year == 0 || IsValidDate(d)) return null;
        // Built before the reset below, because it must quote the rejected values: 30 February
        // 2023 at 10:05 gives "2023-02-30 10:05:00 is not a valid date; now not started".
        string problem = $"{d.year:0000}-{d.month:00}-{d.day:00} {d.hour:00}:{d.minute:00}:{d.second:00} is not a valid date; now not started";
        // The replacement has year 0, so it passes this same check when the record is next read.
        d = NewDate();
        return problem;
    }

    /// <summary>
    /// The order of the tests matters: DateTime.DaysInMonth throws for a year outside 1 to 9999 or
    /// a month outside 1 to 12, so both are tested before it is called. It also settles leap years:
    /// 29 February passes for 2024 and fails for 2023, which has 28 days in that month. Year 0 is
    /// false here, so a caller that accepts "not started" has to test for it separately, as
    /// CheckDate does.
    /// </summary>
    public static bool IsValidDate(PermissionDateData d) =>
        d.year is >= 1 and <= 9999 && d.month is >= 1 and <= 12 && d.day >= 1 && d.day <= DateTime.DaysInMonth(d.year, d.month)
        && d.hour is >= 0 and <= 23 && d.minute is >= 0 and <= 59 && d.second is >= 0 and <= 59;

    // The tuning's say on levels and ranks; a slot the tuning does not describe keeps only the fixed range.

    private static GirlSettings? Girl(int level, int girl) =>
        TuningTables.IsLoaded && level >= 0 && level < TuningTables.Levels.Length && girl >= 0 && girl < TuningTables.Levels[level].girlsSettings.Length
            ? TuningTables.Levels[level].girlsSettings[girl] : null;

    /// <summary>
    /// Highest level the tuning allows for a floor's upgrade, or null for no extra limit. IsLoaded
    /// is tested first, so the tables are not touched before they exist. The save has 4 slots per
    /// floor, but the tuning may describe fewer: with 3 described, slot 3 gives null and keeps the
    /// range 0 to int.MaxValue.
    /// </summary>
    private static int? LevelUpgradeMax(int level, int upgrade) =>
        TuningTables.IsLoaded && level >= 0 && level < TuningTables.Levels.Length && upgrade >= 0 && upgrade < TuningTables.Levels[level].upgradesSettings.Length
            ? TuningTables.Levels[level].upgradesSettings[upgrade].maxLevel : null;

    /// <summary>
    /// The same lookup for resort zones, with null again meaning that the fixed range stands alone.
    /// </summary>
    private static int? ZoneUpgradeMax(int zone, int upgrade)
    {
        // Leaves before Meta is indexed, both when the tuning is not loaded and when the save has
        // more zones than the tuning describes.
        if (!TuningTables.IsLoaded || zone < 0 || zone >= TuningTables.Meta.zonesUpgrades.Length) return null;
        var upgrades = TuningTables.Meta.zonesUpgrades[zone].upgrades;
        // Bounded by this zone's own upgrade array rather than by SaveLimits, so slot 1 of a zone
        // with a single upgrade gives null instead of an index error.
        return upgrade >= 0 && upgrade < upgrades.Length ? upgrades[upgrade].maxLevel : null;
    }
}
