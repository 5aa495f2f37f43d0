using System.Buffers;
using System.Text;
using System.Text.Json;

/// <summary>
/// Writes the saved fields of <see cref="GameData"/> as compact JSON, in declaration order, by hand: the member set
/// and order are part of the file format, so they are spelled out here rather than left to reflection.
/// Floats are written in their shortest round-trip form. JSON has no infinity or NaN, so such a value is written
/// as the largest finite float (keeping its sign) or 0, and named in <see cref="ToUtf8(GameData, out string?)"/>'s
/// report: a save never fails on the record's values.
/// </summary>
public static class GameDataWriter
{
    // Reused between saves; per thread, because two game copies in one process (tests) may save at once.
    [ThreadStatic] private static ArrayBufferWriter<byte>? _buffer;
    [ThreadStatic] private static Utf8JsonWriter? _writer;
    [ThreadStatic] private static List<string>? _clamped;

    public static byte[] ToUtf8(GameData data) => ToUtf8(data, out _);

    /// <summary>The file's bytes; <paramref name="clamped"/> lists the members that held no finite number, or is null.</summary>
    public static byte[] ToUtf8(GameData data, out string? clamped)
    {
        var found = _clamped ??= new List<string>();
        found.Clear();
        var buffer = _buffer ??= new ArrayBufferWriter<byte>(32 * 1024);
        buffer.ResetWrittenCount();
        var w = _writer ??= new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = false });
        w.Reset(buffer);
        Write(w, data);
        w.Flush();
        clamped = found.Count == 0 ? null : string.Join(", ", found);
        return buffer.WrittenSpan.ToArray();
    }

    public static string ToJson(GameData data) => Encoding.UTF8.GetString(ToUtf8(data));

    public static void Write(Utf8JsonWriter w, GameData d)
    {
        w.WriteStartObject();
        WriteFloat(w, "secondsInGame"u8, d.secondsInGame, "secondsInGame");
        w.WriteNumber("levelNumber"u8, d.levelNumber);
        WriteFloat(w, "moneyCount"u8, d.moneyCount, "moneyCount");
        WriteFloat(w, "coinsCount"u8, d.coinsCount, "coinsCount");
        w.WriteNumber("crystalsCount"u8, d.crystalsCount);
        w.WriteNumber("playTime"u8, d.playTime);
        w.WriteBoolean("firstMoneyCollected"u8, d.firstMoneyCollected);
        w.WriteBoolean("isGirlInMetaRestPoint"u8, d.isGirlInMetaRestPoint);
        w.WriteStartArray("levelsDatas"u8);
        for (int i = 0; i < d.levelsDatas.Length; i++) WriteLevel(w, d.levelsDatas[i], i);
        w.WriteEndArray();
        w.WriteBoolean("metaWasOpen"u8, d.metaWasOpen);
        w.WriteBoolean("metaZoneOpened"u8, d.metaZoneOpened);
        w.WriteBoolean("metaPointOpened"u8, d.metaPointOpened);
        w.WriteBoolean("metaCoinsCollected"u8, d.metaCoinsCollected);
        w.WriteBoolean("metaPointCleared"u8, d.metaPointCleared);
        w.WriteBoolean("metaZoneUpgraded"u8, d.metaZoneUpgraded);
        w.WriteBoolean("speedWasActivated"u8, d.speedWasActivated);
        w.WriteBoolean("autoClickBonusWasActivated"u8, d.autoClickBonusWasActivated);
        w.WriteNumber("currentQuestType"u8, (int)d.currentQuestType);
        WriteFloat(w, "currentQuestProgress"u8, d.currentQuestProgress, "currentQuestProgress");
        WriteFloat(w, "currentQuestTarget"u8, d.currentQuestTarget, "currentQuestTarget");
        w.WriteNumber("completedQuests"u8, d.completedQuests);
        w.WriteBoolean("upgradesOpened"u8, d.upgradesOpened);
        w.WriteStartArray("metaZonesCurrentCosts"u8);
        foreach (var cost in d.metaZonesCurrentCosts) w.WriteNumberValue(cost);
        w.WriteEndArray();
        w.WriteStartArray("metaRestPointsDatas"u8);
        foreach (var point in d.metaRestPointsDatas) WriteRestPoint(w, point);
        w.WriteEndArray();
        w.WriteBoolean("isFortuneWheelActivated"u8, d.isFortuneWheelActivated);
        w.WriteStartArray("metaUpgrades"u8);
        foreach (var zone in d.metaUpgrades)
        {
            w.WriteStartObject();
            WriteInts(w, "upgradesLevels"u8, zone.upgradesLevels);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteBoolean("metaPlayerPlaced"u8, d.metaPlayerPlaced);
        WriteFloat(w, "metaPlayerX"u8, d.metaPlayerX, "metaPlayerX");
        WriteFloat(w, "metaPlayerZ"u8, d.metaPlayerZ, "metaPlayerZ");
        w.WriteEndObject();
    }

    private static void WriteLevel(Utf8JsonWriter w, GameData.LevelData l, int index)
    {
        w.WriteStartObject();
        if (float.IsFinite(l.moneyCountOnButton)) w.WriteNumber("moneyCountOnButton"u8, l.moneyCountOnButton);
        else WriteFloat(w, "moneyCountOnButton"u8, l.moneyCountOnButton, $"levelsDatas[{index}].moneyCountOnButton");
        w.WriteNumber("starsCount"u8, l.starsCount);
        WriteInts(w, "girlsLevels"u8, l.girlsLevels);
        WriteInts(w, "girlsPrestige"u8, l.girlsPrestige);
        WriteBools(w, "girlsPermissionsActivated"u8, l.girlsPermissionsActivated);
        WriteBools(w, "girlsFirstBabyBorn"u8, l.girlsFirstBabyBorn);
        w.WriteStartArray("permissionStartDates"u8);
        foreach (var date in l.permissionStartDates) WriteDate(w, date);
        w.WriteEndArray();
        WriteInts(w, "upgradesLevels"u8, l.upgradesLevels);
        w.WriteBoolean("nextLevelOpened"u8, l.nextLevelOpened);
        w.WritePropertyName("lastSeenDate"u8);
        WriteDate(w, l.lastSeenDate);
        w.WriteEndObject();
    }

    private static void WriteFloat(Utf8JsonWriter w, ReadOnlySpan<byte> name, float value, string member)
    {
        if (!float.IsFinite(value))
        {
            _clamped!.Add($"{member} ({value.ToString(System.Globalization.CultureInfo.InvariantCulture)})");
            value = float.IsNaN(value) ? 0f : float.IsPositiveInfinity(value) ? float.MaxValue : float.MinValue;
        }
        w.WriteNumber(name, value);
    }

    private static void WriteRestPoint(Utf8JsonWriter w, GameData.MetaRestPointData p)
    {
        w.WriteStartObject();
        w.WritePropertyName("restStartDate"u8);
        WriteDate(w, p.restStartDate);
        w.WriteNumber("girlIndexForRest"u8, p.girlIndexForRest);
        w.WriteBoolean("isDirty"u8, p.isDirty);
        w.WriteNumber("coinsCount"u8, p.coinsCount);
        w.WriteEndObject();
    }

    private static void WriteDate(Utf8JsonWriter w, GameData.PermissionDateData d)
    {
        w.WriteStartObject();
        w.WriteNumber("year"u8, d.year);
        w.WriteNumber("month"u8, d.month);
        w.WriteNumber("day"u8, d.day);
        w.WriteNumber("hour"u8, d.hour);
        w.WriteNumber("minute"u8, d.minute);
        w.WriteNumber("second"u8, d.second);
        w.WriteEndObject();
    }

    private static void WriteInts(Utf8JsonWriter w, ReadOnlySpan<byte> name, int[] values)
    {
        w.WriteStartArray(name);
        foreach (var v in values) w.WriteNumberValue(v);
        w.WriteEndArray();
    }

    private static void WriteBools(Utf8JsonWriter w, ReadOnlySpan<byte> name, bool[] values)
    {
        w.WriteStartArray(name);
        foreach (var v in values) w.WriteBooleanValue(v);
        w.WriteEndArray();
    }
}
