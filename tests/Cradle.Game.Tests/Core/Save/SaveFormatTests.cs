/*
 * Pins the JSON format of the save: member names and their order, defaults for absent members, and
 * numbers that read back exactly. Three sources are held against each other: the SavedFields
 * tables, the fields of the record types found by reflection, and fixture files compared byte for
 * byte. Tests about the file on disk go through SaveLoad in a GameTestHost, while those about the
 * text alone call GameDataWriter and GameDataReader directly. SampleRecords supplies the filled
 * records that the fixtures and round trips are compared with.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Cradle.Engine;

namespace Cradle.Game.Tests.Core;

public class SaveFormatTests
{
    // The member names come from the one declaration the writer and the reader use; the fixtures below pin the
    // format itself, so a renamed or moved member fails here even though the table still agrees with itself.
    private static string[] Members<T>(SavedRecord<T> record) => record.Members.Select(m => m.Name).ToArray();

    private static readonly string[] GameDataMembers = Members(SavedFields.Game);
    private static readonly string[] LevelDataMembers = Members(SavedFields.Level);
    private static readonly string[] DateMembers = Members(SavedFields.Date);
    private static readonly string[] RestPointMembers = Members(SavedFields.RestPoint);
    private static readonly string[] ZoneUpgradeMembers = Members(SavedFields.ZoneUpgrades);

    /// <summary>
    /// Properties are listed in the order they have in the text, so comparing these arrays checks
    /// the order as well as the names.
    /// </summary>
    private static string[] Names(JsonElement obj) => obj.EnumerateObject().Select(p => p.Name).ToArray();

    /// <summary>
    /// GetFields promises no order; sorting by metadata token gives the order in which the fields
    /// of a type are declared.
    /// </summary>
    private static IEnumerable<FieldInfo> Fields(Type t) =>
        t.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken);

    private static string[] SavedFieldsOf(Type t) => Fields(t).Where(f => !f.IsDefined(typeof(UnsavedAttribute))).Select(f => f.Name).ToArray();

    /// <summary>
    /// Looks at GameData only; an unsaved field in a nested record type would not be listed here.
    /// </summary>
    private static string[] UnsavedFields => Fields(typeof(GameData)).Where(f => f.IsDefined(typeof(UnsavedAttribute))).Select(f => f.Name).ToArray();

    /// <summary>
    /// Fixtures are read from beside the test assembly, so a new one has to be copied to the output
    /// folder by the build.
    /// </summary>
    private static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Fixtures", name);

    [Fact]
    public void File_holds_the_saved_fields_in_declaration_order_compactly()
    {
        using var t = new GameTestHost();
        SaveLoad.GameData = SampleRecords.LongPlayed();
        SaveLoad.Save();

        string text = File.ReadAllText(t.SavePath);
        Assert.DoesNotContain('\n', text);
        // This covers string values too, so a sample record with a space in a text would fail here
        // although the layout is still compact.
        Assert.DoesNotContain(' ', text);
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        Assert.Equal(GameDataMembers, Names(root));
        Assert.Equal(20, root.GetProperty("levelsDatas").GetArrayLength());
        // The first element stands for its whole array here and below, so the sample record needs
        // at least one rest point and one permission date.
        var level = root.GetProperty("levelsDatas")[0];
        Assert.Equal(LevelDataMembers, Names(level));
        Assert.Equal(DateMembers, Names(level.GetProperty("permissionStartDates")[0]));
        var rest = root.GetProperty("metaRestPointsDatas")[0];
        Assert.Equal(RestPointMembers, Names(rest));
        Assert.Equal(DateMembers, Names(rest.GetProperty("restStartDate")));
        Assert.Equal(ZoneUpgradeMembers, Names(root.GetProperty("metaUpgrades")[0]));
        // GetInt32 throws on a JSON string, so this also proves the quest type is written as a
        // number and not as a name.
        Assert.Equal(4, root.GetProperty("currentQuestType").GetInt32());
        // The value is larger than an int can hold (2147483647), so the play time has to stay
        // 64-bit all the way through the writer.
        Assert.Equal(9_876_543_210L, root.GetProperty("playTime").GetInt64());
    }

    [Fact]
    public void Every_field_of_the_record_types_is_declared_saved_in_its_order_or_marked_unsaved()
    {
        // A field added to the record but not to the table (or in another place) shows up here.
        Assert.Equal(SavedFieldsOf(typeof(GameData)), GameDataMembers);
        Assert.Equal(SavedFieldsOf(typeof(GameData.LevelData)), LevelDataMembers);
        Assert.Equal(SavedFieldsOf(typeof(GameData.PermissionDateData)), DateMembers);
        Assert.Equal(SavedFieldsOf(typeof(GameData.MetaRestPointData)), RestPointMembers);
        Assert.Equal(SavedFieldsOf(typeof(GameData.MetaUpgrades)), ZoneUpgradeMembers);
        // Written out by hand on purpose: marking another field as unsaved, and so dropping it
        // from the file, fails here until this list is changed too.
        Assert.Equal(["enableStars", "enableMiniGame", "adTimer", "onMoneyChangedEvent", "onQuestMoneyChangedEvent",
            "onButtonMoneyChangedEvent", "onStarsChangedEvent", "onCoinsChangedEvent", "onCrystalsChangedEvent"], UnsavedFields);
    }

    /// <summary>
    /// Each row gives a fixture, a function that builds the matching record anew for its case, and
    /// the text the reader must report when it mends a value. Null in the last place means the file
    /// must be read without any report.
    /// </summary>
    public static TheoryData<string, Func<GameData>, string?> FixtureRecords() => new()
    {
        { "save-long-played.json", SampleRecords.LongPlayed, null },
        { "save-new-record.json", static () => new GameData(), null },
        // Minus infinity was saved as the lowest float, which no amount of money can be.
        { "save-clamped.json", SampleRecords.Clamped, "levelsDatas[2].moneyCountOnButton (-3.4028235E+38 is not in 0..3.4028235E+38; now 0)" },
    };

    [Theory]
    [MemberData(nameof(FixtureRecords))]
    public void A_record_is_written_byte_for_byte_as_files_of_earlier_builds_hold_it_and_those_files_read_back_to_it(string file, Func<GameData> record, string? mended)
    {
        // The fixtures were written by the builds before the members were declared in one table.
        byte[] earlier = File.ReadAllBytes(Fixture(file));
        Assert.Equal(earlier, GameDataWriter.ToUtf8(record()));

        // A null result means the file could not be read and error says why. A report comes with a
        // usable record in which some value was replaced.
        var read = GameDataReader.TryRead(earlier, out string error, out string? report);
        Assert.True(read is not null, error);
        if (mended is null)
        {
            Assert.Null(report);
            // Writing the record again must give the same bytes. The mended case cannot be checked
            // this way, since its replaced value would now be written as 0.
            Assert.Equal(earlier, GameDataWriter.ToUtf8(read));
        }
        else Assert.Contains(mended, report);
    }

    [Fact]
    public void A_file_from_before_the_last_visit_was_saved_loads_with_every_floor_never_seen()
    {
        var older = GameDataReader.TryRead(File.ReadAllBytes(Fixture("save-long-played-before-last-visit.json")), out string error, out string? mended);
        Assert.True(older is not null, error);
        // An absent member takes its default without counting as a repair, so players with older
        // files see no report.
        Assert.Null(mended);
        var expected = SampleRecords.LongPlayed();
        foreach (var level in expected.levelsDatas) level.lastSeenDate = default;
        // Comparing the JSON covers all saved members at once and leaves the unsaved ones out.
        Assert.Equal(GameDataWriter.ToJson(expected), GameDataWriter.ToJson(older));
    }

    [Fact]
    public void Round_trip_gives_the_same_record_and_saving_twice_gives_identical_files()
    {
        using var t = new GameTestHost();
        var original = SampleRecords.LongPlayed();
        // Taken before the first save, so a change that saving made to the record itself would
        // show up in the comparisons below.
        string expected = GameDataWriter.ToJson(original);
        SaveLoad.GameData = original;
        SaveLoad.Save();
        byte[] first = File.ReadAllBytes(t.SavePath);
        SaveLoad.Save();
        Assert.Equal(first, File.ReadAllBytes(t.SavePath));

        SaveLoad.Load();
        // Load must have built a new record; with the same object the next comparison would prove
        // nothing about reading.
        Assert.NotSame(original, SaveLoad.GameData);
        Assert.Equal(expected, GameDataWriter.ToJson(SaveLoad.GameData));
        Assert.Equal(expected, File.ReadAllText(t.SavePath));
        // The exact list also shows that an ordinary round trip logs no warning or repair.
        Assert.Equal(new[] { "<color=blue>Game Data saved</color>", "<color=blue>Game Data saved</color>", "<color=green>Game Data loaded</color>" },
            Debug.Captured);
    }

    [Fact]
    public void First_start_without_a_file_gives_the_default_record_and_writes_nothing()
    {
        using var t = new GameTestHost();
        SaveLoad.Load();
        var d = SaveLoad.GameData;
        // Some defaults are not zero: a new record starts at level 1 with 10 crystals. An older
        // file without these members gets the same values.
        Assert.Equal(1, d.levelNumber);
        Assert.Equal(10, d.crystalsCount);
        Assert.Equal(0f, d.moneyCount);
        Assert.Equal(20, d.levelsDatas.Length);
        Assert.All(d.levelsDatas, l =>
        {
            Assert.Equal(20, l.girlsLevels.Length);
            Assert.Equal(20, l.girlsPrestige.Length);
            Assert.Equal(20, l.girlsPermissionsActivated.Length);
            Assert.Equal(20, l.girlsFirstBabyBorn.Length);
            Assert.Equal(10, l.permissionStartDates.Length);
            Assert.Equal(4, l.upgradesLevels.Length);
            Assert.All(l.permissionStartDates, p => Assert.Equal(0, p.year));
        });
        Assert.Equal(5, d.metaUpgrades.Length);
        Assert.All(d.metaUpgrades, z => Assert.Equal(new[] { 0, 0 }, z.upgradesLevels));
        Assert.Empty(d.metaZonesCurrentCosts);
        Assert.Empty(d.metaRestPointsDatas);
        Assert.False(d.enableStars);
        Assert.False(d.enableMiniGame);
        // The pattern also covers the backup, temporary and lock files, so loading alone must
        // create none of them.
        Assert.Empty(Directory.GetFiles(t.dataPath, "SaveData*"));
        Assert.Equal(new[] { "<color=green>Game Data loaded</color>" }, Debug.Captured);
    }

    [Fact]
    public void Unsaved_values_stay_out_of_the_file_and_start_again_from_defaults()
    {
        using var t = new GameTestHost();
        SaveLoad.Load();
        var d = SaveLoad.GameData;
        // Each value differs from its default, so one that slipped into the file would still be
        // there after the second load.
        d.adTimer = 77;
        d.enableStars = true;
        d.enableMiniGame = true;
        d.onMoneyChangedEvent.AddListener(() => { });
        SaveLoad.Save();

        string text = File.ReadAllText(t.SavePath);
        // The quotes around the name keep it from matching inside a longer member name.
        foreach (var name in UnsavedFields) Assert.DoesNotContain($"\"{name}\"", text);

        SaveLoad.Load();
        Assert.Equal(0, SaveLoad.GameData.adTimer);
        Assert.False(SaveLoad.GameData.enableStars);
        Assert.False(SaveLoad.GameData.enableMiniGame);
        // Load replaces the whole record, so listeners added to the old one do not carry over.
        // Code that needs the signals has to subscribe again after a load.
        Assert.Equal(0, SaveLoad.GameData.onMoneyChangedEvent.ListenerCount);
    }

    [Fact]
    public void Older_file_without_a_member_and_newer_file_with_extra_members_both_load()
    {
        using var t = new GameTestHost();
        var node = JsonNode.Parse(GameDataWriter.ToJson(SampleRecords.LongPlayed()))!.AsObject();
        // One array and one number are removed, so defaults are needed for both kinds: five zones
        // with two zeros each, and 10 crystals.
        node.Remove("metaUpgrades");
        node.Remove("crystalsCount");
        // The unknown value is nested, so the reader has to skip all of it and not just one token.
        // The next line adds an unknown member inside a level as well.
        node["someFutureField"] = new JsonObject { ["nested"] = new JsonArray(1, 2, 3) };
        node["levelsDatas"]![0]!.AsObject()["girlsMood"] = "happy";
        File.WriteAllText(t.SavePath, node.ToJsonString());

        SaveLoad.Load();
        var d = SaveLoad.GameData;
        Assert.Equal(10, d.crystalsCount);
        Assert.Equal(5, d.metaUpgrades.Length);
        Assert.All(d.metaUpgrades, z => Assert.Equal(new[] { 0, 0 }, z.upgradesLevels));
        Assert.Equal(1.2345678e12f, d.moneyCount);
        Assert.Equal(SampleRecords.LongPlayed().levelsDatas[0].girlsLevels, d.levelsDatas[0].girlsLevels);
        // Extra or missing members must not make the file count as broken, or the player would
        // lose it to a copy kept aside.
        Assert.Empty(t.BrokenFiles());
    }

    /// <summary>
    /// The values sit at the edges of the type: the smallest and largest positive floats, negative
    /// zero, and 16777216 (2 to the 24th), from where floats are 2 apart, so that 16777218 is the
    /// next one.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1e30f)]
    [InlineData(16777216f)]
    [InlineData(16777218f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(-0f)]
    [InlineData(1f / 3f)]
    [InlineData(123456.789f)]
    [InlineData(2.5e-7f)]
    public void Floats_read_back_to_the_same_bits(float value)
    {
        using var t = new GameTestHost();
        SaveLoad.GameData = new GameData { moneyCount = value, coinsCount = value, currentQuestProgress = value };
        SaveLoad.GameData.levelsDatas[19].moneyCountOnButton = value;
        SaveLoad.Save();
        SaveLoad.Load();
        var d = SaveLoad.GameData;
        // Compared as bits because == treats -0 and 0 as equal and would miss a lost sign.
        int bits = BitConverter.SingleToInt32Bits(value);
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(d.moneyCount));
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(d.coinsCount));
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(d.currentQuestProgress));
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(d.levelsDatas[19].moneyCountOnButton));
    }

    [Fact]
    public void Numbers_written_by_hand_round_to_the_field_type()
    {
        using var t = new GameTestHost();
        // 16777217 has no float: a float field takes the nearest one (ties to even), an int field keeps it whole.
        File.WriteAllText(t.SavePath, "{\"moneyCount\":16777217,\"crystalsCount\":16777217,\"coinsCount\":0.1,\"playTime\":9007199254740993}");
        SaveLoad.Load();
        Assert.Equal(16777216f, SaveLoad.GameData.moneyCount);
        Assert.Equal(16777217, SaveLoad.GameData.crystalsCount);
        Assert.Equal(0.1f, SaveLoad.GameData.coinsCount);
        // This is 2 to the 53rd plus 1, which a double cannot hold, so it only survives if the
        // reader does not pass whole numbers through a double.
        Assert.Equal(9007199254740993L, SaveLoad.GameData.playTime);
    }

    [Fact]
    public void Large_money_loses_gains_below_its_last_step()
    {
        // Around 1e8 neighbouring floats are 8 apart, so adding 1 is less than half a step and
        // rounds back to the same value. Small gains have no effect at this size.
        var d = new GameData { moneyCount = 1e8f };
        d.AddMoney(1f);
        Assert.Equal(1e8f, d.moneyCount);
        Assert.Equal("100M", d.moneyCount.GetShortNumber());
    }
}
