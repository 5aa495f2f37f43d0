/*
 * Loads saves that each hold a wrong value and checks that this value alone is mended and
 * reported. WithValue turns the sample record into JSON, swaps in one value by path and hands back
 * the text, which a theory writes to the save path and loads. Each data row also carries an action
 * that makes the expected mend on a fresh sample, so whole records can be compared as JSON. The
 * first theory works without loading the tuning tables; the second loads them before the save,
 * since its rows expect limits that belong to a girl or an upgrade.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using _CLIENT.Scripts.Quests;
using _CLIENT.Scripts.Config;
using Cradle.Engine;

namespace Cradle.Game.Tests.Core;

/// <summary>A save with one bad value keeps everything else; the value is mended alone and named in one log line.</summary>
public class SaveMendTests
{
    /// <summary>The long-played record's file with the value at <paramref name="path"/> ("levelsDatas[1].girlsLevels[1]") replaced.</summary>
    public static string WithValue(string path, string json)
    {
        var root = JsonNode.Parse(GameDataWriter.ToJson(SampleRecords.LongPlayed()))!;
        JsonNode parent = root;
        // A dot before each bracket makes an index a step of its own:
        // "levelsDatas[1].girlsLevels[1]" gives "levelsDatas", "[1]", "girlsLevels", "[1]". A path
        // must start with a member name, as a leading bracket would give an empty first step.
        var steps = path.Replace("[", ".[").Split('.');
        // Stops one step short, because the last value is replaced through the array or object
        // that holds it.
        for (int i = 0; i < steps.Length - 1; i++) parent = Step(parent, steps[i])!;
        // The text must be valid JSON, so a string brings its own quotes. Numbers keep their
        // digits when written out again, so 1e39 reaches the loader unrounded.
        var value = JsonNode.Parse(json);
        string last = steps[^1];
        // An index past the end throws, while a member name that does not exist is simply added,
        // so a misspelt last name would not fail here.
        if (last.StartsWith('[')) parent.AsArray()[int.Parse(last[1..^1], CultureInfo.InvariantCulture)] = value;
        else parent.AsObject()[last] = value;
        return root.ToJsonString();
    }

    private static JsonNode? Step(JsonNode node, string step) =>
        step.StartsWith('[') ? node.AsArray()[int.Parse(step[1..^1], CultureInfo.InvariantCulture)] : node.AsObject()[step];

    /// <summary>
    /// Each row holds a path, the raw JSON put there and the mend expected. A number too large for
    /// its type goes to that type's maximum (2147483648 is one past int.MaxValue), a value of the
    /// wrong kind goes to the default, and a list of 100,000 entries is emptied, not cut.
    /// </summary>
    public static TheoryData<string, string, Action<GameData>> BadValues() => new()
    {
        // The floor scene sets the level at every load; the record's default stands in until then.
        { "levelNumber", "25", d => d.levelNumber = 1 },
        { "levelNumber", "-1", d => d.levelNumber = 1 },
        // A permission that started on no real date has not started.
        { "levelsDatas[0].permissionStartDates[1]", "{\"year\":2025,\"month\":2,\"day\":30,\"hour\":1,\"minute\":2,\"second\":3}", d => d.levelsDatas[0].permissionStartDates[1] = default },
        { "moneyCount", "\"NaN\"", d => d.moneyCount = 0f },
        { "moneyCount", "1e39", d => d.moneyCount = float.MaxValue },
        { "completedQuests", "1.5", d => d.completedQuests = 0 },
        { "firstMoneyCollected", "1", d => d.firstMoneyCollected = false },
        { "levelsDatas[1].girlsLevels[1]", "\"2\"", d => d.levelsDatas[1].girlsLevels[1] = 0 },
        { "metaZonesCurrentCosts", "{}", d => d.metaZonesCurrentCosts.Clear() },
        { "metaUpgrades[1]", "3", d => d.metaUpgrades[1] = new GameData.MetaUpgrades() },
        { "currentQuestType", "9", d => d.currentQuestType = QuestsTypes.Nothing },
        { "levelsDatas", "null", d => d.levelsDatas = new GameData().levelsDatas },
        { "levelsDatas[0].moneyCountOnButton", "-3.5e38", d => d.levelsDatas[0].moneyCountOnButton = 0f },
        { "coinsCount", "\"Infinity\"", d => d.coinsCount = 0f },
        { "crystalsCount", "2147483648", d => d.crystalsCount = int.MaxValue },
        { "playTime", "9223372036854775808", d => d.playTime = long.MaxValue },
        { "metaZonesCurrentCosts", "[" + string.Join(",", Enumerable.Repeat("0", 100_000)) + "]", d => d.metaZonesCurrentCosts.Clear() },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_value_is_mended_alone_and_named_in_one_line(string path, string value, Action<GameData> mended)
    {
        using var t = new GameTestHost();
        File.WriteAllText(t.SavePath, WithValue(path, value));

        SaveLoad.Load();

        var expected = SampleRecords.LongPlayed();
        mended(expected);
        // Comparing the complete records shows that no other value moved.
        Assert.Equal(GameDataWriter.ToJson(expected), GameDataWriter.ToJson(SaveLoad.GameData));
        Assert.Empty(t.BrokenFiles());
        var line = Assert.Single(Debug.Captured, l => l.Contains("mended"));
        // The " (" after the path stops a longer path that merely begins the same way from
        // matching.
        Assert.Contains(path + " (", line);
        Assert.Equal(2, Debug.Captured.Count);
    }

    /// <summary>
    /// Twenty floors with twenty strings each make 400 bad values; with 390 counted as "more", the
    /// line names ten.
    /// </summary>
    [Fact]
    public void Many_bad_values_make_one_line_that_stays_short()
    {
        using var t = new GameTestHost();
        var levels = string.Join(",", Enumerable.Repeat("{\"girlsLevels\":[" + string.Join(",", Enumerable.Repeat("\"x\"", 20)) + "]}", 20));
        File.WriteAllText(t.SavePath, "{\"levelsDatas\":[" + levels + "]}");

        SaveLoad.Load();

        var line = Assert.Single(Debug.Captured, l => l.Contains("mended"));
        Assert.Contains("400 values", line);
        Assert.Contains("levelsDatas[0].girlsLevels[0] (", line);
        Assert.Contains("and 390 more", line);
        Assert.True(line.Length < 2000, line);
    }

    /// <summary>
    /// These values fit their types but lie outside the range of play, so each goes to the nearest
    /// limit: 2147483647 becomes 15 for the first girl, and -7 becomes -1 for girlIndexForRest,
    /// whose lowest value is not 0.
    /// </summary>
    public static TheoryData<string, string, Action<GameData>> ValuesNoPlayProduces() => new()
    {
        { "moneyCount", "-1e30", d => d.moneyCount = 0f },
        { "coinsCount", "-1", d => d.coinsCount = 0f },
        { "crystalsCount", "-5", d => d.crystalsCount = 0 },
        { "completedQuests", "-1", d => d.completedQuests = 0 },
        { "playTime", "-1", d => d.playTime = 0 },
        { "currentQuestTarget", "-600", d => d.currentQuestTarget = 0f },
        { "levelsDatas[0].starsCount", "-3", d => d.levelsDatas[0].starsCount = 0 },
        { "levelsDatas[0].moneyCountOnButton", "-17.5", d => d.levelsDatas[0].moneyCountOnButton = 0f },
        // The first floor's girls go to level 15 (the fifth to 20) and prestige rank 4; its upgrades to level 20.
        { "levelsDatas[0].girlsLevels[0]", "2147483647", d => d.levelsDatas[0].girlsLevels[0] = 15 },
        { "levelsDatas[0].girlsLevels[4]", "21", d => d.levelsDatas[0].girlsLevels[4] = 20 },
        { "levelsDatas[0].girlsLevels[1]", "-3", d => d.levelsDatas[0].girlsLevels[1] = 0 },
        { "levelsDatas[0].girlsPrestige[0]", "5", d => d.levelsDatas[0].girlsPrestige[0] = 4 },
        { "levelsDatas[0].upgradesLevels[0]", "21", d => d.levelsDatas[0].upgradesLevels[0] = 20 },
        // Each zone's coin upgrade goes to level 20, its rest-time upgrade to 15.
        { "metaUpgrades[0].upgradesLevels[1]", "16", d => d.metaUpgrades[0].upgradesLevels[1] = 15 },
        { "metaZonesCurrentCosts[0]", "-25", d => d.metaZonesCurrentCosts[0] = 0 },
        { "metaRestPointsDatas[0].coinsCount", "-4", d => Point(d, 0, p => p with { coinsCount = 0 }) },
        { "metaRestPointsDatas[0].girlIndexForRest", "-7", d => Point(d, 0, p => p with { girlIndexForRest = -1 }) },
    };

    /// <summary>
    /// A with expression yields a changed copy, so the result has to be stored back at its index.
    /// </summary>
    private static void Point(GameData d, int index, Func<GameData.MetaRestPointData, GameData.MetaRestPointData> change) =>
        d.metaRestPointsDatas[index] = change(d.metaRestPointsDatas[index]);

    [Theory]
    [MemberData(nameof(ValuesNoPlayProduces))]
    public void A_value_past_what_the_tuning_allows_is_brought_into_range_on_load_and_import(string path, string value, Action<GameData> mended)
    {
        using var t = new GameTestHost();
        TuningTables.Load(GameTestHost.AssetsDir);
        File.WriteAllText(t.SavePath, WithValue(path, value));
        var expected = SampleRecords.LongPlayed();
        mended(expected);

        SaveLoad.Load();
        Assert.Equal(GameDataWriter.ToJson(expected), GameDataWriter.ToJson(SaveLoad.GameData));
        Assert.Contains(path + " (" + value + " is not in", Assert.Single(Debug.Captured, l => l.Contains("mended")));

        // Imports the very file just loaded. The report can name the bad value again because Load
        // did not write the mended record back.
        var imported = SaveTransfer.Read(t.SavePath, out string problem, out string? report);
        Assert.Equal("", problem);
        Assert.Equal(GameDataWriter.ToJson(expected), GameDataWriter.ToJson(imported!));
        Assert.Contains(path + " (", report);
    }
}
