/*
 * Guards the tuning and localisation data in two ways: the shipped files must load and keep
 * certain design promises, and damaged copies must be refused with a message naming the file and
 * field. The refusal tests copy the assets into the test's data folder, damage one file and start
 * the game or load the tables from the copy. TuningTables.Load reports a problem by throwing
 * InvalidDataException, while GameBootstrap.Start returns a BadData outcome with the text in
 * Problem. The tables are static, so a test reads whatever was loaded last.
 */
using System.Text.Json.Nodes;
using _CLIENT.Scripts.Config;

namespace Cradle.Game.Tests.Core;

public class TuningTablesTests
{
    [Fact]
    public void Shipped_tuning_loads_and_keeps_the_designed_start()
    {
        using var t = new GameTestHost();
        TuningTables.Load(GameTestHost.AssetsDir);

        var level1 = TuningTables.Levels[0];
        Assert.True(TuningTables.Levels.Length >= 2);
        // Six is also what the broken rows below rely on, since some edit girlsSettings[5]. The
        // upper bound is the number of girls a level has room for in the save.
        Assert.InRange(level1.girlsSettings.Length, 6, SaveLimits.GirlsPerLevel);
        Assert.Equal(level1.girlsSettings.Length, level1.girlsSettings.Select(g => g.name).Distinct().Count());
        // The first band has to begin at level 1, or a newly opened girl would have no birth time.
        Assert.Equal(1, TuningTables.Main.birthTimeSettings[0].girlsLevelRange.x);
        Assert.InRange(TuningTables.Main.birthTimeSettings[0].birthTime, 0.5f, 3f);
        Assert.InRange(level1.girlsSettings[1].openPrice, 50f, 100f);
        // The same girl position costs more on the second floor, so prices rise from floor to
        // floor.
        Assert.True(TuningTables.Levels[1].girlsSettings[1].openPrice > level1.girlsSettings[1].openPrice);
        Assert.Equal(5, TuningTables.Meta.zonesUpgrades.Length);
        Assert.Equal(180, TuningTables.Ads.interCooldown);
        Assert.Equal(1f, TuningTables.Main.sliderPointerMovementTime);
        // The file describes a baby by its babyKind text. The template is still null after
        // loading, so code that spawns babies cannot count on the tables to supply it.
        Assert.Null(level1.girlsSettings[0].babyTemplate);
        Assert.NotEqual("", level1.girlsSettings[0].babyKind);
    }

    [Fact]
    public void Eight_floors_each_with_its_own_named_girls_and_the_way_on_to_the_next()
    {
        using var t = new GameTestHost();
        TuningTables.Load(GameTestHost.AssetsDir);
        var levels = TuningTables.Levels;
        Assert.True(levels.Length >= 8);
        var names = levels.SelectMany(l => l.girlsSettings.Select(g => g.name)).ToList();
        // Names are gathered from all floors before comparing, so a name repeated on two different
        // floors fails as well as one repeated within a floor.
        Assert.Equal(names.Count, names.Distinct().Count());
        for (int i = 0; i < levels.Length; i++)
        {
            // With eight floors, indexes 0 to 6 must have a nextLevel and index 7 must not: a gap
            // would strand the player, and an entry on the last floor would lead nowhere.
            Assert.Equal(i < levels.Length - 1, levels[i].nextLevel is not null);
            // Moving on pays: each floor's first girl earns more than the one before's.
            if (i > 0) Assert.True(levels[i].girlsSettings[0].babyPriceStart > levels[i - 1].girlsSettings[0].babyPriceStart);
        }
    }

    /// <summary>
    /// Each row is a file, a change and the beginning of the expected message. A change is
    /// "delete", "remove field", "set path=json", or else text that replaces the file. Expected
    /// texts may stop early, since they are compared as prefixes. Some rows also fix the order of
    /// checks: five empty upgrades are reported as upgradesSettings[0].upgradeStep missing, not as
    /// one too many, so entries are read before they are counted. Values such as 1e39 exceed the
    /// largest float (about 3.4e38); 3e38 fits by itself but overflows once levels, ranks or
    /// multipliers are applied.
    /// </summary>
    public static TheoryData<string, string, string> BrokenTuning() => new()
    {
        { "MainConfig.json", "delete", "MainConfig.json: file not found" },
        { "QuestsConfig.json", "{\"girlNumberForQuestsUnlock\": ", "QuestsConfig.json: not valid JSON" },
        { "MainConfig.json", "remove firstBirthTime", "MainConfig.json: firstBirthTime: missing" },
        { "MainConfig.json", "set prestigeMultipliers=[1,2]", "MainConfig.json: prestigeMultipliers: 2 entries" },
        { "MainConfig.json", "set upgradesMultipliers=[1]", "MainConfig.json: upgradesMultipliers" },
        { "MainConfig.json", "set girlClickCooldown=-0.1", "MainConfig.json: girlClickCooldown: -0.1 is below" },
        { "MainConfig.json", "set tap2TimeSkip=1e39", "MainConfig.json: tap2TimeSkip: 1e39 is out of range" },
        { "MainConfig.json", "set birthTimeSettings=[{\"girlsLevelRange\":{\"x\":1},\"birthTime\":2}]", "MainConfig.json: birthTimeSettings[0].girlsLevelRange.y: missing" },
        { "LevelConfig.Level1.json", "set girlsSettings=[]", "LevelConfig.Level1.json: girlsSettings: needs at least one girl" },
        { "LevelConfig.Level1.json", "set upgradesSettings=[{},{},{},{},{}]", "LevelConfig.Level1.json: upgradesSettings[0].upgradeStep: missing" },
        { "LevelConfig.Level2.json", "set girlsSettings[1].openPrice=\"cheap\"", "LevelConfig.Level2.json: girlsSettings[1].openPrice: expected a number" },
        { "LevelConfig.Level1.json", "set girlsSettings[0].maxLevel=0", "LevelConfig.Level1.json: girlsSettings[0].maxLevel: 0 is below" },
        { "AdsConfig.json", "set itemHideTime=-1", "AdsConfig.json: itemHideTime: -1 is below" },
        { "AdsConfig.json", "set autoClickClickingDelay=0", "AdsConfig.json: autoClickClickingDelay: must be above 0" },
        { "AdsConfig.json", "set interShortPause=5", "AdsConfig.json: interShortPause: must not be above interQuietAfterPress" },
        { "AdsConfig.json", "remove interPatience", "AdsConfig.json: interPatience: missing" },
        { "AdsConfig.json", "set interPopupLead=30", "AdsConfig.json: interPopupLead: must not be above 10 s" },
        { "StarsConfig.json", "set starsForLevel=[5,3]", "StarsConfig.json: starsForLevel[1]" },
        { "MetaConfig.json", "set zonesUpgrades[2].upgrades=[]", "MetaConfig.json: zonesUpgrades[2].upgrades: needs exactly 2" },
        { "MetaConfig.json", "set fortuneWheelVariants=[]", "MetaConfig.json: fortuneWheelVariants: needs at least one piece" },
        // A sector that could never win (or would win by a negative weight) is refused by name.
        { "MetaConfig.json", "set fortuneWheelVariants[2].chance=0", "MetaConfig.json: fortuneWheelVariants[2].chance: 0 must be above 0 (sector \"Crystals\")" },
        { "MetaConfig.json", "set fortuneWheelVariants[1].chance=-3", "MetaConfig.json: fortuneWheelVariants[1].chance: -3 is below" },
        { "MetaConfig.json", "set fortuneWheelVariants[0].chance=1e39", "MetaConfig.json: fortuneWheelVariants[0].chance: 1e39 is out of range" },
        { "MetaConfig.json", "set fortuneWheelVariants[4].icon=\"icon_coin_pile\"", "MetaConfig.json: fortuneWheelVariants[4].icon: \"icon_coin_pile\" is no picture" },
        { "QuestsConfig.json", "set girlNumberForQuestsUnlock=0", "QuestsConfig.json: girlNumberForQuestsUnlock: 0 is below" },
        { "LevelConfig.Level1.json", "set nextLevel={\"slot\":0,\"price\":1,\"time\":1}", "LevelConfig.Level1.json: nextLevel.slot: slot 0 is used by a permission" },
        { "LevelConfig.Level2.json", "set permissions[1].slot=10", "LevelConfig.Level2.json: permissions[1].slot: 10 is above" },
        { "LevelConfig.Level3.json", "set permissions[0].girlIndex=0", "LevelConfig.Level3.json: permissions[0].girlIndex: 0 is not one of girls" },
        { "LevelConfig.Level3.json", "set permissions[1].time=-5", "LevelConfig.Level3.json: permissions[1].time: -5 is below" },
        // A rank beyond every per-rank table is the level's mistake, not the main table's.
        { "LevelConfig.Level1.json", "set girlsSettings[0].maxPrestige=1000", "LevelConfig.Level1.json: girlsSettings[0].maxPrestige: 1000 is beyond the ranks MainConfig.json gives (0..6" },
        // Prices, incomes and rewards that would pass the largest float within the levels and ranks on offer.
        { "LevelConfig.Level1.json", "set girlsSettings[0].babyPriceStart=3e38", "LevelConfig.Level1.json: girlsSettings[0].babyPriceStart: the baby price at level 15, prestige 4 reaches" },
        { "LevelConfig.Level2.json", "set girlsSettings[3].levelUpPriceStep=1e37", "LevelConfig.Level2.json: girlsSettings[3].levelUpPriceStep: the level-up price" },
        { "LevelConfig.Level1.json", "set upgradesSettings[1].priceMultiplierStepEach1=1e3", "LevelConfig.Level1.json: upgradesSettings[1].priceMultiplierStepEach1: the price at level" },
        { "LevelConfig.Level1.json", "set girlsSettings[5].babyPriceStart=5e36", "LevelConfig.Level1.json: girlsSettings[5]: the income per second" },
        { "AdsConfig.json", "set interSecondsIncome=3e38", "AdsConfig.json: interSecondsIncome: the interstitial reward" },
        { "AdsConfig.json", "set moneyMultiplier=3e38", "AdsConfig.json: moneyMultiplier: the baby price" },
        { "MainConfig.json", "set awayIncomeShare=2", "MainConfig.json: awayIncomeShare: a floor never earns more away than on it" },
        { "MainConfig.json", "set awayMaxSeconds=1e9", "MainConfig.json: awayMaxSeconds: longer than 30 days" },
        // An income that fits, but whose two hours away (doubled by the video) would not.
        { "LevelConfig.Level1.json", "set girlsSettings[5].babyPriceStart=3e33", "LevelConfig.Level1.json: girlsSettings: the welcome-back pay at the best income" },
        { "MetaConfig.json", "set zonesUpgrades[4].upgrades[1].stepValue=3e38", "MetaConfig.json: zonesUpgrades[4].upgrades[1].stepValue: the value at level" },
    };

    [Theory]
    [MemberData(nameof(BrokenTuning))]
    public void Bad_tuning_stops_the_start_naming_the_file_and_the_problem(string file, string change, string expected)
    {
        using var t = new GameTestHost();
        // The damage is done to a copy, so the shipped files stay intact for the other tests.
        string assets = TuningFiles.Copy(t.dataPath);
        TuningFiles.Change(Path.Combine(assets, "tuning", file), change);

        // Goes through the whole start, not just the table loader, to show that a data error comes
        // back as an outcome and does not escape as an exception.
        using var run = Cradle.Game.GameBootstrap.Start(new Cradle.Game.GameStartOptions(assets));
        Assert.Equal(Cradle.Game.GameStartOutcome.BadData, run.Outcome);
        Assert.StartsWith(expected, run.Problem);
        // No tables may count as loaded after a refusal, even when the bad file is one of several
        // and the rest are valid.
        Assert.False(TuningTables.IsLoaded);
    }

    /// <summary>
    /// The content "delete" is a command to remove the file; other values are written as they
    /// stand. That keeps a missing file apart from an empty one, and JSON null apart from text that
    /// does not parse.
    /// </summary>
    [Theory]
    [InlineData("delete", "localisation/en.json: file not found")]
    [InlineData("", "localisation/en.json: the file is empty")]
    [InlineData("{ \"LEVEL\": ", "localisation/en.json: not valid JSON")]
    [InlineData("null", "localisation/en.json: expected an object of term texts, found null")]
    [InlineData("[\"Level\"]", "localisation/en.json: expected an object of term texts, found an array")]
    [InlineData("{ \"Level\": null }", "localisation/en.json: Level: expected a text, found null")]
    public void Bad_localisation_stops_the_start_naming_the_file(string content, string expected)
    {
        using var t = new GameTestHost();
        string assets = TuningFiles.Copy(t.dataPath);
        string path = Path.Combine(assets, Cradle.Game.GameBootstrap.LocalisationFile);
        if (content == "delete") File.Delete(path); else File.WriteAllText(path, content);

        using var run = Cradle.Game.GameBootstrap.Start(new Cradle.Game.GameStartOptions(assets));
        Assert.Equal(Cradle.Game.GameStartOutcome.BadData, run.Outcome);
        // A prefix is enough here, which leaves room for parser detail after "not valid JSON".
        Assert.StartsWith(expected, run.Problem);
    }

    [Fact]
    public void Upgrades_list_longer_than_the_save_keeps_is_refused()
    {
        using var t = new GameTestHost();
        string assets = TuningFiles.Copy(t.dataPath);
        string path = Path.Combine(assets, "tuning", "LevelConfig.Level1.json");
        var root = JsonNode.Parse(File.ReadAllText(path))!;
        var upgrades = root["upgradesSettings"]!.AsArray();
        // A clone of the first upgrade is valid in itself, so the length is the sole fault: four
        // entries become five. The clone is needed because a JsonNode that already has a parent
        // cannot be added to another place.
        upgrades.Add(upgrades[0]!.DeepClone());
        File.WriteAllText(path, root.ToJsonString());

        // Loading directly exposes the exception itself, and the message is compared in full, so
        // both counts in it are checked.
        var e = Assert.Throws<InvalidDataException>(() => TuningTables.Load(assets));
        Assert.Equal("LevelConfig.Level1.json: upgradesSettings: 5 upgrades, more than the 4 the save keeps", e.Message);
    }
}
