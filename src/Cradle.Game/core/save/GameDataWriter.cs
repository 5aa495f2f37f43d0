using System.Buffers;
using System.Text;
using System.Text.Json;

/// <summary>
/// Writes the saved fields of <see cref="GameData"/> as compact JSON, in declaration order, by hand: the member set
/// and order are part of the file format, so they are spelled out here rather than left to reflection.
/// Floats are written in their shortest round-trip form.
/// </summary>
public static class GameDataWriter
{
    public static byte[] ToUtf8(GameData data)
    {
        var buffer = new ArrayBufferWriter<byte>(16 * 1024);
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = false }))
            Write(w, data);
        return buffer.WrittenSpan.ToArray();
    }

    public static string ToJson(GameData data) => Encoding.UTF8.GetString(ToUtf8(data));

    public static void Write(Utf8JsonWriter w, GameData d)
    {
        w.WriteStartObject();
        w.WriteNumber("secondsInGame", d.secondsInGame);
        w.WriteNumber("levelNumber", d.levelNumber);
        w.WriteNumber("moneyCount", d.moneyCount);
        w.WriteNumber("coinsCount", d.coinsCount);
        w.WriteNumber("crystalsCount", d.crystalsCount);
        w.WriteNumber("playTime", d.playTime);
        w.WriteBoolean("firstMoneyCollected", d.firstMoneyCollected);
        w.WriteBoolean("isGirlInMetaRestPoint", d.isGirlInMetaRestPoint);
        w.WriteStartArray("levelsDatas");
        foreach (var level in d.levelsDatas) WriteLevel(w, level);
        w.WriteEndArray();
        w.WriteBoolean("metaWasOpen", d.metaWasOpen);
        w.WriteBoolean("metaZoneOpened", d.metaZoneOpened);
        w.WriteBoolean("metaPointOpened", d.metaPointOpened);
        w.WriteBoolean("metaCoinsCollected", d.metaCoinsCollected);
        w.WriteBoolean("metaPointCleared", d.metaPointCleared);
        w.WriteBoolean("metaZoneUpgraded", d.metaZoneUpgraded);
        w.WriteBoolean("speedWasActivated", d.speedWasActivated);
        w.WriteBoolean("autoClickBonusWasActivated", d.autoClickBonusWasActivated);
        w.WriteNumber("currentQuestType", (int)d.currentQuestType);
        w.WriteNumber("currentQuestProgress", d.currentQuestProgress);
        w.WriteNumber("currentQuestTarget", d.currentQuestTarget);
        w.WriteNumber("completedQuests", d.completedQuests);
        w.WriteBoolean("upgradesOpened", d.upgradesOpened);
        w.WriteStartArray("metaZonesCurrentCosts");
        foreach (var cost in d.metaZonesCurrentCosts) w.WriteNumberValue(cost);
        w.WriteEndArray();
        w.WriteStartArray("metaRestPointsDatas");
        foreach (var point in d.metaRestPointsDatas) WriteRestPoint(w, point);
        w.WriteEndArray();
        w.WriteBoolean("isFortuneWheelActivated", d.isFortuneWheelActivated);
        w.WriteStartArray("metaUpgrades");
        foreach (var zone in d.metaUpgrades)
        {
            w.WriteStartObject();
            WriteInts(w, "upgradesLevels", zone.upgradesLevels);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteLevel(Utf8JsonWriter w, GameData.LevelData l)
    {
        w.WriteStartObject();
        w.WriteNumber("moneyCountOnButton", l.moneyCountOnButton);
        w.WriteNumber("starsCount", l.starsCount);
        WriteInts(w, "girlsLevels", l.girlsLevels);
        WriteInts(w, "girlsPrestige", l.girlsPrestige);
        WriteBools(w, "girlsPermissionsActivated", l.girlsPermissionsActivated);
        WriteBools(w, "girlsFirstBabyBorn", l.girlsFirstBabyBorn);
        w.WriteStartArray("permissionStartDates");
        foreach (var date in l.permissionStartDates) WriteDate(w, date);
        w.WriteEndArray();
        WriteInts(w, "upgradesLevels", l.upgradesLevels);
        w.WriteBoolean("nextLevelOpened", l.nextLevelOpened);
        w.WriteEndObject();
    }

    private static void WriteRestPoint(Utf8JsonWriter w, GameData.MetaRestPointData p)
    {
        w.WriteStartObject();
        w.WritePropertyName("restStartDate");
        WriteDate(w, p.restStartDate);
        w.WriteNumber("girlIndexForRest", p.girlIndexForRest);
        w.WriteBoolean("isDirty", p.isDirty);
        w.WriteNumber("coinsCount", p.coinsCount);
        w.WriteEndObject();
    }

    private static void WriteDate(Utf8JsonWriter w, GameData.PermissionDateData d)
    {
        w.WriteStartObject();
        w.WriteNumber("year", d.year);
        w.WriteNumber("month", d.month);
        w.WriteNumber("day", d.day);
        w.WriteNumber("hour", d.hour);
        w.WriteNumber("minute", d.minute);
        w.WriteNumber("second", d.second);
        w.WriteEndObject();
    }

    private static void WriteInts(Utf8JsonWriter w, string name, int[] values)
    {
        w.WriteStartArray(name);
        foreach (var v in values) w.WriteNumberValue(v);
        w.WriteEndArray();
    }

    private static void WriteBools(Utf8JsonWriter w, string name, bool[] values)
    {
        w.WriteStartArray(name);
        foreach (var v in values) w.WriteBooleanValue(v);
        w.WriteEndArray();
    }
}
