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

    private sealed class SaveFormatException(string message) : Exception(message);

    private static GameData ReadGameData(JsonElement root)
    {
        Expect(root, JsonValueKind.Object, "the root");
        var d = new GameData();
        foreach (var m in root.EnumerateObject())
        {
            var v = m.Value;
            switch (m.Name)
            {
                case "secondsInGame": d.secondsInGame = Float(v, m.Name); break;
                case "levelNumber": d.levelNumber = Int(v, m.Name); break;
                case "moneyCount": d.moneyCount = Float(v, m.Name); break;
                case "coinsCount": d.coinsCount = Float(v, m.Name); break;
                case "crystalsCount": d.crystalsCount = Int(v, m.Name); break;
                case "playTime": d.playTime = Long(v, m.Name); break;
                case "firstMoneyCollected": d.firstMoneyCollected = Bool(v, m.Name); break;
                case "isGirlInMetaRestPoint": d.isGirlInMetaRestPoint = Bool(v, m.Name); break;
                case "levelsDatas": d.levelsDatas = Objects(v, m.Name, SaveLimits.Levels, ReadLevel, static () => new GameData.LevelData()); break;
                case "metaWasOpen": d.metaWasOpen = Bool(v, m.Name); break;
                case "metaZoneOpened": d.metaZoneOpened = Bool(v, m.Name); break;
                case "metaPointOpened": d.metaPointOpened = Bool(v, m.Name); break;
                case "metaCoinsCollected": d.metaCoinsCollected = Bool(v, m.Name); break;
                case "metaPointCleared": d.metaPointCleared = Bool(v, m.Name); break;
                case "metaZoneUpgraded": d.metaZoneUpgraded = Bool(v, m.Name); break;
                case "speedWasActivated": d.speedWasActivated = Bool(v, m.Name); break;
                case "autoClickBonusWasActivated": d.autoClickBonusWasActivated = Bool(v, m.Name); break;
                case "currentQuestType": d.currentQuestType = QuestType(v, m.Name); break;
                case "currentQuestProgress": d.currentQuestProgress = Float(v, m.Name); break;
                case "currentQuestTarget": d.currentQuestTarget = Float(v, m.Name); break;
                case "completedQuests": d.completedQuests = Int(v, m.Name); break;
                case "upgradesOpened": d.upgradesOpened = Bool(v, m.Name); break;
                case "metaZonesCurrentCosts": d.metaZonesCurrentCosts = new List<int>(Ints(v, m.Name, 0)); break;
                case "metaRestPointsDatas": d.metaRestPointsDatas = RestPoints(v, m.Name); break;
                case "isFortuneWheelActivated": d.isFortuneWheelActivated = Bool(v, m.Name); break;
                case "metaUpgrades": d.metaUpgrades = Objects(v, m.Name, SaveLimits.MetaZones, ReadMetaUpgrades, static () => new GameData.MetaUpgrades()); break;
            }
        }
        if (d.levelNumber < 0 || d.levelNumber >= d.levelsDatas.Length)
            throw new SaveFormatException($"levelNumber: {d.levelNumber} is not a level index");
        return d;
    }

    private static GameData.LevelData ReadLevel(JsonElement e, string path)
    {
        var l = new GameData.LevelData();
        foreach (var m in e.EnumerateObject())
        {
            var v = m.Value;
            string p = path + "." + m.Name;
            switch (m.Name)
            {
                case "moneyCountOnButton": l.moneyCountOnButton = Float(v, p); break;
                case "starsCount": l.starsCount = Int(v, p); break;
                case "girlsLevels": l.girlsLevels = Ints(v, p, SaveLimits.GirlsPerLevel); break;
                case "girlsPrestige": l.girlsPrestige = Ints(v, p, SaveLimits.GirlsPerLevel); break;
                case "girlsPermissionsActivated": l.girlsPermissionsActivated = Bools(v, p, SaveLimits.GirlsPerLevel); break;
                case "girlsFirstBabyBorn": l.girlsFirstBabyBorn = Bools(v, p, SaveLimits.GirlsPerLevel); break;
                case "permissionStartDates": l.permissionStartDates = Dates(v, p, SaveLimits.PermissionTimersPerLevel); break;
                case "upgradesLevels": l.upgradesLevels = Ints(v, p, SaveLimits.UpgradesPerLevel); break;
                case "nextLevelOpened": l.nextLevelOpened = Bool(v, p); break;
            }
        }
        return l;
    }

    private static GameData.MetaUpgrades ReadMetaUpgrades(JsonElement e, string path)
    {
        var z = new GameData.MetaUpgrades();
        foreach (var m in e.EnumerateObject())
            if (m.Name == "upgradesLevels") z.upgradesLevels = Ints(m.Value, path + ".upgradesLevels", SaveLimits.UpgradesPerMetaZone);
        return z;
    }

    private static List<GameData.MetaRestPointData> RestPoints(JsonElement e, string path)
    {
        int n = ArrayLength(e, path);
        var list = new List<GameData.MetaRestPointData>(n);
        int i = 0;
        foreach (var item in e.EnumerateArray())
        {
            string p = $"{path}[{i++}]";
            Expect(item, JsonValueKind.Object, p);
            var r = new GameData.MetaRestPointData();
            foreach (var m in item.EnumerateObject())
            {
                switch (m.Name)
                {
                    case "restStartDate": r.restStartDate = Date(m.Value, p + ".restStartDate"); break;
                    case "girlIndexForRest": r.girlIndexForRest = Int(m.Value, p + ".girlIndexForRest"); break;
                    case "isDirty": r.isDirty = Bool(m.Value, p + ".isDirty"); break;
                    case "coinsCount": r.coinsCount = Int(m.Value, p + ".coinsCount"); break;
                }
            }
            list.Add(r);
        }
        return list;
    }

    private static GameData.PermissionDateData Date(JsonElement e, string path)
    {
        Expect(e, JsonValueKind.Object, path);
        var d = new GameData.PermissionDateData();
        foreach (var m in e.EnumerateObject())
        {
            switch (m.Name)
            {
                case "year": d.year = Int(m.Value, path + ".year"); break;
                case "month": d.month = Int(m.Value, path + ".month"); break;
                case "day": d.day = Int(m.Value, path + ".day"); break;
                case "hour": d.hour = Int(m.Value, path + ".hour"); break;
                case "minute": d.minute = Int(m.Value, path + ".minute"); break;
                case "second": d.second = Int(m.Value, path + ".second"); break;
            }
        }
        // Year 0 marks a timer that was never started; any other date is turned into a DateTime later.
        if (d.year != 0 && !IsValidDate(d))
            throw new SaveFormatException($"{path}: {d.year:0000}-{d.month:00}-{d.day:00} {d.hour:00}:{d.minute:00}:{d.second:00} is not a valid date");
        return d;
    }

    private static bool IsValidDate(GameData.PermissionDateData d) =>
        d.year is >= 1 and <= 9999 && d.month is >= 1 and <= 12 && d.day >= 1 && d.day <= DateTime.DaysInMonth(d.year, d.month)
        && d.hour is >= 0 and <= 23 && d.minute is >= 0 and <= 59 && d.second is >= 0 and <= 59;

    // Arrays --------------------------------------------------------------------------------------------------

    private static int ArrayLength(JsonElement e, string path)
    {
        Expect(e, JsonValueKind.Array, path);
        int n = e.GetArrayLength();
        if (n > SaveLimits.MaxArrayLength)
            throw new SaveFormatException($"{path}: {n} elements, more than {SaveLimits.MaxArrayLength}");
        return n;
    }

    private static T[] Objects<T>(JsonElement e, string path, int minLength, Func<JsonElement, string, T> read, Func<T> fresh)
    {
        int n = ArrayLength(e, path);
        var result = new T[Math.Max(n, minLength)];
        int i = 0;
        foreach (var item in e.EnumerateArray())
        {
            string p = $"{path}[{i}]";
            Expect(item, JsonValueKind.Object, p);
            result[i++] = read(item, p);
        }
        for (; i < result.Length; i++) result[i] = fresh();
        return result;
    }

    private static int[] Ints(JsonElement e, string path, int minLength)
    {
        int n = ArrayLength(e, path);
        var result = new int[Math.Max(n, minLength)];
        int i = 0;
        foreach (var item in e.EnumerateArray()) { result[i] = Int(item, $"{path}[{i}]"); i++; }
        return result;
    }

    private static bool[] Bools(JsonElement e, string path, int minLength)
    {
        int n = ArrayLength(e, path);
        var result = new bool[Math.Max(n, minLength)];
        int i = 0;
        foreach (var item in e.EnumerateArray()) { result[i] = Bool(item, $"{path}[{i}]"); i++; }
        return result;
    }

    private static GameData.PermissionDateData[] Dates(JsonElement e, string path, int minLength)
    {
        int n = ArrayLength(e, path);
        var result = new GameData.PermissionDateData[Math.Max(n, minLength)];
        int i = 0;
        foreach (var item in e.EnumerateArray()) { result[i] = Date(item, $"{path}[{i}]"); i++; }
        return result;
    }

    // Scalars -------------------------------------------------------------------------------------------------

    private static void Expect(JsonElement e, JsonValueKind kind, string path)
    {
        if (e.ValueKind != kind)
            throw new SaveFormatException($"{path}: expected {Describe(kind)}, found {Describe(e.ValueKind)}");
    }

    private static float Float(JsonElement e, string path)
    {
        Expect(e, JsonValueKind.Number, path);
        // The parser quietly turns a value beyond the float range into infinity.
        if (!e.TryGetSingle(out float f) || !float.IsFinite(f))
            throw new SaveFormatException($"{path}: {e.GetRawText()} is out of the float range");
        return f;
    }

    private static int Int(JsonElement e, string path)
    {
        Expect(e, JsonValueKind.Number, path);
        if (!e.TryGetInt32(out int i))
            throw new SaveFormatException($"{path}: {e.GetRawText()} is not a 32-bit integer");
        return i;
    }

    private static long Long(JsonElement e, string path)
    {
        Expect(e, JsonValueKind.Number, path);
        if (!e.TryGetInt64(out long l))
            throw new SaveFormatException($"{path}: {e.GetRawText()} is not a 64-bit integer");
        return l;
    }

    private static bool Bool(JsonElement e, string path)
    {
        if (e.ValueKind == JsonValueKind.True) return true;
        if (e.ValueKind == JsonValueKind.False) return false;
        throw new SaveFormatException($"{path}: expected true or false, found {Describe(e.ValueKind)}");
    }

    private static QuestsTypes QuestType(JsonElement e, string path)
    {
        int value = Int(e, path);
        if (!Enum.IsDefined((QuestsTypes)value))
            throw new SaveFormatException($"{path}: {value} is not a quest type");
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
