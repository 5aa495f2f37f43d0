using System.Text.Json;
using _CLIENT.Scripts.Quests;

/// <summary>
/// Reads a save file into a fresh <see cref="GameData"/>: every member that names a saved field overwrites it,
/// unknown members are ignored, missing ones keep their defaults. Everything read is checked (types, finite
/// numbers, ranges, lengths, dates), because a record that passes here is indexed without further checks.
/// Arrays shorter than the record's limits are extended with defaults.
/// </summary>
public static class GameDataReader
{
    /// <summary>A save is a few tens of kilobytes; anything this large is not ours.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 16, CommentHandling = JsonCommentHandling.Disallow };

    /// <summary>The record, or null with the reason when the text is not a valid save.</summary>
    public static GameData? TryRead(ReadOnlyMemory<byte> utf8, out string error)
    {
        error = "";
        if (utf8.Length == 0) { error = "the file is empty"; return null; }
        if (utf8.Length > MaxFileBytes) { error = $"the file is too large ({utf8.Length} bytes)"; return null; }
        try
        {
            using var doc = JsonDocument.Parse(utf8, Options);
            return ReadGameData(doc.RootElement);
        }
        catch (JsonException e)
        {
            error = "not valid JSON: " + e.Message;
        }
        catch (SaveFormatException e)
        {
            error = e.Message;
        }
        return null;
    }

    /// <summary>A bad value; the path to it is collected while the reading unwinds, so a good file builds no text.</summary>
    private sealed class SaveFormatException(string problem) : Exception(problem)
    {
        private readonly List<string> _segments = new();

        public SaveFormatException At(string segment) { _segments.Add(segment); return this; }

        public override string Message
        {
            get
            {
                var path = new System.Text.StringBuilder();
                for (int i = _segments.Count - 1; i >= 0; i--)
                {
                    if (path.Length > 0 && _segments[i][0] != '[') path.Append('.');
                    path.Append(_segments[i]);
                }
                return (path.Length == 0 ? "the root" : path.ToString()) + ": " + base.Message;
            }
        }
    }

    private static GameData ReadGameData(JsonElement root)
    {
        Expect(root, JsonValueKind.Object);
        var d = new GameData();
        foreach (var m in root.EnumerateObject())
        {
            var v = m.Value;
            if (m.NameEquals("secondsInGame"u8)) d.secondsInGame = Float(v, "secondsInGame");
            else if (m.NameEquals("levelNumber"u8)) d.levelNumber = Int(v, "levelNumber");
            else if (m.NameEquals("moneyCount"u8)) d.moneyCount = Float(v, "moneyCount");
            else if (m.NameEquals("coinsCount"u8)) d.coinsCount = Float(v, "coinsCount");
            else if (m.NameEquals("crystalsCount"u8)) d.crystalsCount = Int(v, "crystalsCount");
            else if (m.NameEquals("playTime"u8)) d.playTime = Long(v, "playTime");
            else if (m.NameEquals("firstMoneyCollected"u8)) d.firstMoneyCollected = Bool(v, "firstMoneyCollected");
            else if (m.NameEquals("isGirlInMetaRestPoint"u8)) d.isGirlInMetaRestPoint = Bool(v, "isGirlInMetaRestPoint");
            else if (m.NameEquals("levelsDatas"u8)) d.levelsDatas = Objects(v, "levelsDatas", SaveLimits.Levels, ReadLevel, static () => new GameData.LevelData());
            else if (m.NameEquals("metaWasOpen"u8)) d.metaWasOpen = Bool(v, "metaWasOpen");
            else if (m.NameEquals("metaZoneOpened"u8)) d.metaZoneOpened = Bool(v, "metaZoneOpened");
            else if (m.NameEquals("metaPointOpened"u8)) d.metaPointOpened = Bool(v, "metaPointOpened");
            else if (m.NameEquals("metaCoinsCollected"u8)) d.metaCoinsCollected = Bool(v, "metaCoinsCollected");
            else if (m.NameEquals("metaPointCleared"u8)) d.metaPointCleared = Bool(v, "metaPointCleared");
            else if (m.NameEquals("metaZoneUpgraded"u8)) d.metaZoneUpgraded = Bool(v, "metaZoneUpgraded");
            else if (m.NameEquals("speedWasActivated"u8)) d.speedWasActivated = Bool(v, "speedWasActivated");
            else if (m.NameEquals("autoClickBonusWasActivated"u8)) d.autoClickBonusWasActivated = Bool(v, "autoClickBonusWasActivated");
            else if (m.NameEquals("currentQuestType"u8)) d.currentQuestType = QuestType(v, "currentQuestType");
            else if (m.NameEquals("currentQuestProgress"u8)) d.currentQuestProgress = Float(v, "currentQuestProgress");
            else if (m.NameEquals("currentQuestTarget"u8)) d.currentQuestTarget = Float(v, "currentQuestTarget");
            else if (m.NameEquals("completedQuests"u8)) d.completedQuests = Int(v, "completedQuests");
            else if (m.NameEquals("upgradesOpened"u8)) d.upgradesOpened = Bool(v, "upgradesOpened");
            else if (m.NameEquals("metaZonesCurrentCosts"u8)) d.metaZonesCurrentCosts = new List<int>(Ints(v, "metaZonesCurrentCosts", 0));
            else if (m.NameEquals("metaRestPointsDatas"u8)) d.metaRestPointsDatas = new List<GameData.MetaRestPointData>(Objects(v, "metaRestPointsDatas", 0, ReadRestPoint, static () => default));
            else if (m.NameEquals("isFortuneWheelActivated"u8)) d.isFortuneWheelActivated = Bool(v, "isFortuneWheelActivated");
            else if (m.NameEquals("metaUpgrades"u8)) d.metaUpgrades = Objects(v, "metaUpgrades", SaveLimits.MetaZones, ReadMetaUpgrades, static () => new GameData.MetaUpgrades());
            else if (m.NameEquals("metaPlayerPlaced"u8)) d.metaPlayerPlaced = Bool(v, "metaPlayerPlaced");
            else if (m.NameEquals("metaPlayerX"u8)) d.metaPlayerX = Float(v, "metaPlayerX");
            else if (m.NameEquals("metaPlayerZ"u8)) d.metaPlayerZ = Float(v, "metaPlayerZ");
        }
        if (d.levelNumber < 0 || d.levelNumber >= d.levelsDatas.Length)
            throw new SaveFormatException($"{d.levelNumber} is not a level index").At("levelNumber");
        return d;
    }

    private static GameData.LevelData ReadLevel(JsonElement e)
    {
        var l = new GameData.LevelData();
        foreach (var m in e.EnumerateObject())
        {
            var v = m.Value;
            if (m.NameEquals("moneyCountOnButton"u8)) l.moneyCountOnButton = Float(v, "moneyCountOnButton");
            else if (m.NameEquals("starsCount"u8)) l.starsCount = Int(v, "starsCount");
            else if (m.NameEquals("girlsLevels"u8)) l.girlsLevels = Ints(v, "girlsLevels", SaveLimits.GirlsPerLevel);
            else if (m.NameEquals("girlsPrestige"u8)) l.girlsPrestige = Ints(v, "girlsPrestige", SaveLimits.GirlsPerLevel);
            else if (m.NameEquals("girlsPermissionsActivated"u8)) l.girlsPermissionsActivated = Bools(v, "girlsPermissionsActivated", SaveLimits.GirlsPerLevel);
            else if (m.NameEquals("girlsFirstBabyBorn"u8)) l.girlsFirstBabyBorn = Bools(v, "girlsFirstBabyBorn", SaveLimits.GirlsPerLevel);
            else if (m.NameEquals("permissionStartDates"u8)) l.permissionStartDates = Objects(v, "permissionStartDates", SaveLimits.PermissionTimersPerLevel, ReadDate, static () => default);
            else if (m.NameEquals("upgradesLevels"u8)) l.upgradesLevels = Ints(v, "upgradesLevels", SaveLimits.UpgradesPerLevel);
            else if (m.NameEquals("nextLevelOpened"u8)) l.nextLevelOpened = Bool(v, "nextLevelOpened");
            // A last visit that is no date only costs that visit's pay (the card treats it as never seen).
            else if (m.NameEquals("lastSeenDate"u8)) l.lastSeenDate = Nested(v, "lastSeenDate", ReadDateFields);
        }
        return l;
    }

    private static GameData.MetaUpgrades ReadMetaUpgrades(JsonElement e)
    {
        var z = new GameData.MetaUpgrades();
        foreach (var m in e.EnumerateObject())
            if (m.NameEquals("upgradesLevels"u8)) z.upgradesLevels = Ints(m.Value, "upgradesLevels", SaveLimits.UpgradesPerMetaZone);
        return z;
    }

    private static GameData.MetaRestPointData ReadRestPoint(JsonElement e)
    {
        var r = new GameData.MetaRestPointData();
        foreach (var m in e.EnumerateObject())
        {
            var v = m.Value;
            // A rest's start that is no date costs only that rest (the point treats it as nobody resting), not the save.
            if (m.NameEquals("restStartDate"u8)) r.restStartDate = Nested(v, "restStartDate", ReadDateFields);
            else if (m.NameEquals("girlIndexForRest"u8)) r.girlIndexForRest = Int(v, "girlIndexForRest");
            else if (m.NameEquals("isDirty"u8)) r.isDirty = Bool(v, "isDirty");
            else if (m.NameEquals("coinsCount"u8)) r.coinsCount = Int(v, "coinsCount");
        }
        return r;
    }

    private static GameData.PermissionDateData ReadDate(JsonElement e)
    {
        var d = ReadDateFields(e);
        // Year 0 marks a timer that was never started; any other date is turned into a DateTime later.
        if (d.year != 0 && !IsValidDate(d))
            throw new SaveFormatException($"{d.year:0000}-{d.month:00}-{d.day:00} {d.hour:00}:{d.minute:00}:{d.second:00} is not a valid date");
        return d;
    }

    private static GameData.PermissionDateData ReadDateFields(JsonElement e)
    {
        var d = new GameData.PermissionDateData();
        foreach (var m in e.EnumerateObject())
        {
            var v = m.Value;
            if (m.NameEquals("year"u8)) d.year = Int(v, "year");
            else if (m.NameEquals("month"u8)) d.month = Int(v, "month");
            else if (m.NameEquals("day"u8)) d.day = Int(v, "day");
            else if (m.NameEquals("hour"u8)) d.hour = Int(v, "hour");
            else if (m.NameEquals("minute"u8)) d.minute = Int(v, "minute");
            else if (m.NameEquals("second"u8)) d.second = Int(v, "second");
        }
        return d;
    }

    private static bool IsValidDate(GameData.PermissionDateData d) =>
        d.year is >= 1 and <= 9999 && d.month is >= 1 and <= 12 && d.day >= 1 && d.day <= DateTime.DaysInMonth(d.year, d.month)
        && d.hour is >= 0 and <= 23 && d.minute is >= 0 and <= 59 && d.second is >= 0 and <= 59;

    // Arrays and nested objects ---------------------------------------------------------------------------------

    private static int ArrayLength(JsonElement e, string name)
    {
        if (e.ValueKind != JsonValueKind.Array) throw Wrong("an array", e).At(name);
        int n = e.GetArrayLength();
        if (n > SaveLimits.MaxArrayLength)
            throw new SaveFormatException($"{n} elements, more than {SaveLimits.MaxArrayLength}").At(name);
        return n;
    }

    private static T Nested<T>(JsonElement e, string name, Func<JsonElement, T> read)
    {
        try
        {
            Expect(e, JsonValueKind.Object);
            return read(e);
        }
        catch (SaveFormatException x)
        {
            throw x.At(name);
        }
    }

    private static T[] Objects<T>(JsonElement e, string name, int minLength, Func<JsonElement, T> read, Func<T> fresh)
    {
        int n = ArrayLength(e, name);
        var result = new T[Math.Max(n, minLength)];
        int i = 0;
        try
        {
            foreach (var item in e.EnumerateArray())
            {
                Expect(item, JsonValueKind.Object);
                result[i] = read(item);
                i++;
            }
        }
        catch (SaveFormatException x)
        {
            throw x.At($"[{i}]").At(name);
        }
        for (; i < result.Length; i++) result[i] = fresh();
        return result;
    }

    private static int[] Ints(JsonElement e, string name, int minLength)
    {
        int n = ArrayLength(e, name);
        var result = new int[Math.Max(n, minLength)];
        int i = 0;
        try
        {
            foreach (var item in e.EnumerateArray()) { result[i] = Int(item); i++; }
        }
        catch (SaveFormatException x)
        {
            throw x.At($"[{i}]").At(name);
        }
        return result;
    }

    private static bool[] Bools(JsonElement e, string name, int minLength)
    {
        int n = ArrayLength(e, name);
        var result = new bool[Math.Max(n, minLength)];
        int i = 0;
        try
        {
            foreach (var item in e.EnumerateArray()) { result[i] = Bool(item); i++; }
        }
        catch (SaveFormatException x)
        {
            throw x.At($"[{i}]").At(name);
        }
        return result;
    }

    // Scalars -------------------------------------------------------------------------------------------------

    private static void Expect(JsonElement e, JsonValueKind kind)
    {
        if (e.ValueKind != kind) throw Wrong(kind == JsonValueKind.Object ? "an object" : "a number", e);
    }

    private static SaveFormatException Wrong(string expected, JsonElement found) =>
        new($"expected {expected}, found {Describe(found.ValueKind)}");

    private static float Float(JsonElement e, string name)
    {
        if (e.ValueKind != JsonValueKind.Number) throw Wrong("a number", e).At(name);
        // The parser quietly turns a value beyond the float range into infinity.
        if (!e.TryGetSingle(out float f) || !float.IsFinite(f))
            throw new SaveFormatException($"{e.GetRawText()} is out of the float range").At(name);
        return f;
    }

    private static int Int(JsonElement e, string name)
    {
        try
        {
            return Int(e);
        }
        catch (SaveFormatException x)
        {
            throw x.At(name);
        }
    }

    private static int Int(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Number) throw Wrong("a number", e);
        if (!e.TryGetInt32(out int i)) throw new SaveFormatException($"{e.GetRawText()} is not a 32-bit integer");
        return i;
    }

    private static long Long(JsonElement e, string name)
    {
        if (e.ValueKind != JsonValueKind.Number) throw Wrong("a number", e).At(name);
        if (!e.TryGetInt64(out long l)) throw new SaveFormatException($"{e.GetRawText()} is not a 64-bit integer").At(name);
        return l;
    }

    private static bool Bool(JsonElement e, string name)
    {
        try
        {
            return Bool(e);
        }
        catch (SaveFormatException x)
        {
            throw x.At(name);
        }
    }

    private static bool Bool(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Wrong("true or false", e),
    };

    private static QuestsTypes QuestType(JsonElement e, string name)
    {
        int value = Int(e, name);
        if (!Enum.IsDefined((QuestsTypes)value))
            throw new SaveFormatException($"{value} is not a quest type").At(name);
        return (QuestsTypes)value;
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };
}
