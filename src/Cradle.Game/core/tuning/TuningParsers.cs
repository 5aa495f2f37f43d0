/*
 * Turns a TuningReader placed on one tuning asset into an immutable config record. The public Read
 * methods fill a record from range-checked members and, where needed, then test rules that involve
 * list lengths or several members at once. The first broken rule throws the exception built by
 * r.Fail, so a caller gets a complete record or none. Private readers build the array entries and
 * nested objects, and put r.path before a member's name in their own messages. Nothing is kept
 * between calls. Growth of prices and incomes across several assets is left to TuningLimits.Check,
 * which takes the finished records.
 */
namespace _CLIENT.Scripts.Config;

/// <summary>
/// The JSON form of the tuning assets: every member is required unless it has a stated default, and each value is
/// checked against what the game relies on (no negative times, upgrade lists within the save record's limits...).
/// </summary>
public static class TuningParsers
{
    /// <summary>The longest countdown the break-time card may show before its ad, in seconds.</summary>
    public const float MaxPopupLead = 10f;

    /// <summary>
    /// The four default values repeat the initial values in MainConfig. The parser sets those
    /// members itself, so for a loaded asset the defaults given here are the ones that count;
    /// change both places together.
    /// </summary>
    public static MainConfig ReadMain(TuningReader r)
    {
        // A firstBirthTime of 0 is accepted: TuningLimits skips a zero there when it looks for the
        // shortest birth time, while a zero in birthTimeSettings is refused by ReadBirthTime.
        var c = new MainConfig
        {
            prestigeMultipliers = r.IntArray("prestigeMultipliers", min: 0),
            upgradesMultipliers = r.IntArray("upgradesMultipliers", min: 0),
            prestigeViews = r.StringArray("prestigeViews"),
            firstBirthTime = r.Float("firstBirthTime", min: 0),
            birthTimeSettings = r.Array("birthTimeSettings", ReadBirthTime),
            conveyorTextureSpeed = r.Float("conveyorTextureSpeed", min: 0),
            conveyorSpeed = r.Float("conveyorSpeed", min: 0),
            girlClickCooldown = r.Float("girlClickCooldown", min: 0),
            tap1TimeSkip = r.Float("tap1TimeSkip", min: 0),
            tap2TimeSkip = r.Float("tap2TimeSkip", min: 0),
            sliderPointerMovementTime = r.Float("sliderPointerMovementTime", min: 0, defaultValue: 1f),
            cameraMovementSpeed = r.Float("cameraMovementSpeed", min: 0),
            cameraRotationTime = r.Float("cameraRotationTime", min: 0),
            awayIncomeShare = r.Float("awayIncomeShare", min: 0, defaultValue: 0.25f),
            awayMaxSeconds = r.Float("awayMaxSeconds", min: 0, defaultValue: 7200f),
            awayMinSeconds = r.Float("awayMinSeconds", min: 0, defaultValue: 60f),
        };
        if (c.awayIncomeShare > 1) throw r.Fail("awayIncomeShare", "a floor never earns more away than on it (at most 1)");
        // The limit is 2,592,000 seconds; exactly 30 days still passes.
        if (c.awayMaxSeconds > 30 * 86400) throw r.Fail("awayMaxSeconds", "longer than 30 days");
        if (c.birthTimeSettings.Length == 0) throw r.Fail("birthTimeSettings", "needs at least one entry");
        // The reader's minimum of 0 lets zero itself through, so this member needs its own test to
        // be strictly positive.
        if (c.sliderPointerMovementTime <= 0) throw r.Fail("sliderPointerMovementTime", "must be above 0");
        return c;
    }

    /// <summary>
    /// Reads one entry of birthTimeSettings. The range is a first level and a count, not two ends:
    /// x = 10, y = 5 covers girl levels 10 to 14. The minimum of 1 on y makes an entry cover at
    /// least one level.
    /// </summary>
    private static BirthTimesSettings ReadBirthTime(TuningReader r)
    {
        var range = r.Object("girlsLevelRange");
        var s = new BirthTimesSettings
        {
            girlsLevelRange = new IntPair(range.Int("x", min: 0), range.Int("y", min: 1)),
            birthTime = r.Float("birthTime", min: 0),
        };
        // TuningLimits divides 1 by this time to get the births per second, so zero would make the
        // income infinite.
        if (s.birthTime <= 0) throw r.Fail(r.path + ".birthTime", "must be above 0");
        return s;
    }

    /// <summary>
    /// The length checks come before CheckWaits, which relies on the number of girls to judge the
    /// permissions. The caps come from SaveLimits because each girl and upgrade needs a place in
    /// the level's save record. The order of upgradesSettings matters too: TuningLimits takes entry
    /// 1 as the price factor for all girls, and entries 2 and 3 as the speed and price factors for
    /// the first three.
    /// </summary>
    public static LevelConfig ReadLevel(TuningReader r)
    {
        var c = new LevelConfig
        {
            girlsSettings = r.Array("girlsSettings", ReadGirl),
            upgradesSettings = r.Array("upgradesSettings", ReadUpgrade),
        };
        if (c.girlsSettings.Length == 0) throw r.Fail("girlsSettings", "needs at least one girl");
        if (c.girlsSettings.Length > SaveLimits.GirlsPerLevel)
            throw r.Fail("girlsSettings", $"{c.girlsSettings.Length} girls, more than the {SaveLimits.GirlsPerLevel} the save keeps");
        if (c.upgradesSettings.Length > SaveLimits.UpgradesPerLevel)
            throw r.Fail("upgradesSettings", $"{c.upgradesSettings.Length} upgrades, more than the {SaveLimits.UpgradesPerLevel} the save keeps");
        // Both kinds of wait are optional. Without them the record keeps its own values: an empty
        // permissions array, and a null nextLevel, which marks the last level.
        if (r.Has("permissions")) c = c with { permissions = r.Array("permissions", ReadPermission) };
        if (r.Has("nextLevel")) c = c with { nextLevel = ReadPermission(r.Object("nextLevel")) };
        CheckWaits(r, c);
        return c;
    }

    /// <summary>
    /// Serves both the permissions entries and nextLevel. A missing girlIndex becomes 0, which
    /// nextLevel ignores but CheckWaits refuses for a permission, so forgetting it there is
    /// reported as girl 0 being out of range. A missing crystalsPerMinute becomes 0, meaning the
    /// wait can't be skipped.
    /// </summary>
    private static PermissionSettings ReadPermission(TuningReader r) => new()
    {
        girlIndex = r.Has("girlIndex") ? r.Int("girlIndex", min: 0, max: SaveLimits.GirlsPerLevel - 1) : 0,
        slot = r.Int("slot", min: 0, max: SaveLimits.PermissionTimersPerLevel - 1),
        price = r.Float("price", min: 0),
        time = r.Float("time", min: 0),
        crystalsPerMinute = r.Has("crystalsPerMinute") ? r.Int("crystalsPerMinute", min: 0, max: 1000) : 0,
    };

    // Two waits in one date slot would share a start; a permission needs a girl who is not free.
    private static void CheckWaits(TuningReader r, LevelConfig c)
    {
        // HashSet.Add returns false for a value already present, so one call both records a slot
        // or girl and detects its second use.
        var slots = new HashSet<int>();
        var girls = new HashSet<int>();
        for (int i = 0; i < c.permissions.Length; i++)
        {
            var p = c.permissions[i];
            // Girl 0 can't have a permission, and the upper end is the last index: with 5 girls,
            // indexes 1 to 4 pass.
            if (p.girlIndex < 1 || p.girlIndex >= c.girlsSettings.Length)
                throw r.Fail($"permissions[{i}].girlIndex", $"{p.girlIndex} is not one of girls 1..{c.girlsSettings.Length - 1}");
            if (!girls.Add(p.girlIndex)) throw r.Fail($"permissions[{i}].girlIndex", $"girl {p.girlIndex} has a permission already");
            if (!slots.Add(p.slot)) throw r.Fail($"permissions[{i}].slot", $"slot {p.slot} is used twice");
        }
        // Checked after the loop, when the set holds every permission's slot; the next-level wait
        // draws on the same date slots.
        if (c.nextLevel is not null && !slots.Add(c.nextLevel.slot))
            throw r.Fail("nextLevel.slot", $"slot {c.nextLevel.slot} is used by a permission");
    }

    /// <summary>
    /// Leaves babyTemplate null; the scene fills it later from babyKind on a copy. maxLevel starts
    /// at 1 because prices count steps from level 1: a start of 10 and a step of 2 give 10 + 2 × 4
    /// = 18 at level 5. A maxPrestige of 0 is allowed and leaves rank 0 alone.
    /// </summary>
    private static GirlSettings ReadGirl(TuningReader r) => new()
    {
        name = r.String("name"),
        babyKind = r.String("babyKind"),
        starsLevelForOpen = r.Int("starsLevelForOpen", min: 0),
        openPrice = r.Float("openPrice", min: 0),
        levelUpPrice = r.Float("levelUpPrice", min: 0),
        levelUpPriceStep = r.Float("levelUpPriceStep", min: 0),
        maxLevel = r.Int("maxLevel", min: 1),
        maxPrestige = r.Int("maxPrestige", min: 0),
        babyPriceStart = r.Float("babyPriceStart", min: 0),
        babyPriceStep = r.Float("babyPriceStep", min: 0),
    };

    /// <summary>
    /// upgradeStep is in percent per level: a step of 20 with maxLevel 5 gives a factor of 20 / 100
    /// × 5 + 1 = 2. A maxLevel of 0 gives a factor of 1, so the upgrade changes nothing. The name
    /// may be missing or empty.
    /// </summary>
    private static UpgradeSettings ReadUpgrade(TuningReader r) => new()
    {
        name = r.Has("name") ? r.String("name", allowEmpty: true) : "",
        upgradeStep = r.Float("upgradeStep", min: 0),
        startPrice = r.Float("startPrice", min: 0),
        priceMultiplierStepEach1 = r.Float("priceMultiplierStepEach1", min: 0),
        priceMultiplierStepEach5 = r.Float("priceMultiplierStepEach5", min: 0),
        maxLevel = r.Int("maxLevel", min: 0),
    };

    public static StarsConfig ReadStars(TuningReader r)
    {
        var c = new StarsConfig
        {
            starsForLevel = r.IntArray("starsForLevel", min: 0),
            moneyRewardForLevel = r.IntArray("moneyRewardForLevel", min: 0),
            starsForGirlUnlock = r.Int("starsForGirlUnlock", min: 0),
            starsForFirstBaby = r.Int("starsForFirstBaby", min: 0),
            starsForPrestigeLevel = r.Int("starsForPrestigeLevel", min: 0),
            starsLevelForUpgradeScreen = r.Int("starsLevelForUpgradeScreen", min: 0),
            starsLevelsForUpgrades = r.IntArray("starsLevelsForUpgrades", min: 0),
            starsLevelForLevelPart = r.Int("starsLevelForLevelPart", min: 0),
        };
        // Starts at 1 because each entry is compared with the one before it. Equal neighbours
        // pass: 0, 5, 5 is accepted, while 0, 5, 4 fails at starsForLevel[2].
        for (int i = 1; i < c.starsForLevel.Length; i++)
            if (c.starsForLevel[i] < c.starsForLevel[i - 1]) throw r.Fail($"starsForLevel[{i}]", "must not be below the entry before it");
        // Rewards pair with stars levels by index, so a shorter list would leave the last levels
        // without one; extra rewards are accepted.
        if (c.moneyRewardForLevel.Length < c.starsForLevel.Length)
            throw r.Fail("moneyRewardForLevel", "needs an entry for every stars level");
        if (c.starsLevelsForUpgrades.Length > SaveLimits.UpgradesPerLevel)
            throw r.Fail("starsLevelsForUpgrades", $"more than {SaveLimits.UpgradesPerLevel} entries");
        return c;
    }

    /// <summary>
    /// Reads all members with a minimum of 0, then tightens the few where zero or an unsuitable
    /// pair would do harm. A moneyMultiplier or speedMultiplier below 1 can pass; TuningLimits then
    /// counts it as 1, since its worst case is the larger of bonus and no bonus.
    /// </summary>
    public static AdsConfig ReadAds(TuningReader r)
    {
        var c = new AdsConfig
        {
            interCooldown = r.Int("interCooldown", min: 0),
            interFirstDelay = r.Float("interFirstDelay", min: 0),
            interQuietAfterPress = r.Float("interQuietAfterPress", min: 0),
            interPatience = r.Float("interPatience", min: 0),
            interShortPause = r.Float("interShortPause", min: 0),
            interSecondsIncome = r.Float("interSecondsIncome", min: 0),
            interPopupLead = r.Float("interPopupLead", min: 0),
            firstBonusAfterMiniGameSpawnDelay = r.Float("firstBonusAfterMiniGameSpawnDelay", min: 0),
            itemSpawnCooldown = r.Float("itemSpawnCooldown", min: 0),
            itemHideTime = r.Float("itemHideTime", min: 0),
            itemMovementSpeed = r.Float("itemMovementSpeed", min: 0),
            itemWaitingTime = r.Float("itemWaitingTime", min: 0),
            speedWorkingTime = r.Float("speedWorkingTime", min: 0),
            speedMultiplier = r.Float("speedMultiplier", min: 0),
            moneyWorkingTime = r.Float("moneyWorkingTime", min: 0),
            moneyMultiplier = r.Float("moneyMultiplier", min: 0),
            goldBabySpawnCooldown = r.Float("goldBabySpawnCooldown", min: 0),
            goldBabySecondsIncome = r.Float("goldBabySecondsIncome", min: 0),
            autoClickWorkingTime = r.Float("autoClickWorkingTime", min: 0),
            autoClickClickingDelay = r.Float("autoClickClickingDelay", min: 0),
            autoClickTimeSkip = r.Float("autoClickTimeSkip", min: 0),
        };
        // Divisors and repeat periods: zero would stall or divide by zero.
        if (c.speedMultiplier <= 0) throw r.Fail("speedMultiplier", "must be above 0");
        if (c.autoClickClickingDelay <= 0) throw r.Fail("autoClickClickingDelay", "must be above 0");
        // The card pauses the game while it counts down: a few seconds, never a wait of its own.
        if (c.interPopupLead > MaxPopupLead) throw r.Fail("interPopupLead", $"must not be above {MaxPopupLead} s");
        // A short pause longer than the quiet it stands in for would make the patient card wait longer, not less.
        if (c.interShortPause > c.interQuietAfterPress) throw r.Fail("interShortPause", "must not be above interQuietAfterPress");
        return c;
    }

    /// <summary>
    /// Zones may be fewer than the save has room for, even none, but the wheel must have a piece to
    /// land on. minutesStepToUpdateReward starts at 1, so a step of zero minutes is refused.
    /// </summary>
    public static MetaConfig ReadMeta(TuningReader r)
    {
        var c = new MetaConfig
        {
            girlsForMetaSceneUnlock = r.Int("girlsForMetaSceneUnlock", min: 1, max: SaveLimits.GirlsPerLevel),
            playerCharacterMovementSpeed = r.Float("playerCharacterMovementSpeed", min: 0),
            playerCharacterRotationSpeed = r.Float("playerCharacterRotationSpeed", min: 0),
            girlsMovementSpeed = r.Float("girlsMovementSpeed", min: 0),
            girlsRotationSpeed = r.Float("girlsRotationSpeed", min: 0),
            zonesUpgrades = r.Array("zonesUpgrades", ReadZone),
            minutesStepToUpdateReward = r.Int("minutesStepToUpdateReward", min: 1),
            spinTime = r.Int("spinTime", min: 0),
            fortuneWheelVariants = r.Array("fortuneWheelVariants", ReadVariant),
            clearPointTime = r.Float("clearPointTime", min: 0),
        };
        if (c.zonesUpgrades.Length > SaveLimits.MetaZones)
            throw r.Fail("zonesUpgrades", $"{c.zonesUpgrades.Length} zones, more than the {SaveLimits.MetaZones} the save keeps");
        if (c.fortuneWheelVariants.Length == 0) throw r.Fail("fortuneWheelVariants", "needs at least one piece");
        return c;
    }

    private static ZoneUpgradesConfig ReadZone(TuningReader r)
    {
        var z = new ZoneUpgradesConfig { upgrades = r.Array("upgrades", ReadZoneUpgrade) };
        // An exact count, not a cap, because the entries are told apart by position: coin income
        // first, rest time second.
        if (z.upgrades.Length != SaveLimits.UpgradesPerMetaZone)
            throw r.Fail(r.path + ".upgrades", $"needs exactly {SaveLimits.UpgradesPerMetaZone} entries (coin income, rest time)");
        return z;
    }

    /// <summary>
    /// startValue and stepValue have no minimum, so a value may fall as levels are bought: a start
    /// of 30 and a step of -2 give 24 at level 3. Unlike a girl's prices, which count from level 1,
    /// the start value here belongs to level 0.
    /// </summary>
    private static UpgradeConfig ReadZoneUpgrade(TuningReader r) => new()
    {
        startValue = r.Float("startValue"),
        stepValue = r.Float("stepValue"),
        startPrice = r.Float("startPrice", min: 0),
        priceMultiplierStepEach1 = r.Float("priceMultiplierStepEach1", min: 0),
        priceMultiplierStepEach5 = r.Float("priceMultiplierStepEach5", min: 0),
        maxLevel = r.Int("maxLevel", min: 0),
    };

    /// <summary>
    /// Chances are relative weights and need not add up to any total: two pieces with 1 and 3 would
    /// win a quarter and three quarters of the spins.
    /// </summary>
    private static FortuneWheelVariant ReadVariant(TuningReader r)
    {
        var v = new FortuneWheelVariant
        {
            name = r.String("name"),
            icon = r.String("icon"),
            chance = r.Float("chance", min: 0),
            startValue = r.Float("startValue", min: 0),
        };
        // A sector's chance is its weight in the pick: one that can never win is a mistake, not a choice.
        if (v.chance <= 0) throw r.Fail(r.path + ".chance", $"{v.chance} must be above 0 (sector \"{v.name}\")");
        // Looks the picture up while parsing, so a name that yields no shape is refused here, with
        // the sector named, instead of showing up when the wheel is drawn.
        if (Sprite.Get(v.icon).shape == IconShape.None) throw r.Fail(r.path + ".icon", $"\"{v.icon}\" is no picture the game draws (sector \"{v.name}\")");
        return v;
    }

    /// <summary>
    /// The number counts from 1, so its upper bound is GirlsPerLevel itself, whereas the zero-based
    /// girlIndex in ReadPermission stops one below.
    /// </summary>
    public static QuestsConfig ReadQuests(TuningReader r) => new()
    {
        girlNumberForQuestsUnlock = r.Int("girlNumberForQuestsUnlock", min: 1, max: SaveLimits.GirlsPerLevel),
    };
}
