using Cradle.Game.Services.Analytics;

/// <summary>The resort's one event: a zone bought, reported to three services under the zone object's name.</summary>
public static class ZoneAnalytics
{
    public const string EventName = "Zone open";

    public static void ReportZoneOpen(string zoneName)
    {
        AnalyticsServices.events.ReportEvent(EventName, ZoneNameParameters(zoneName));
        AnalyticsServices.gameAnalytics.ProgressionEvent(ProgressionStatus.Complete, zoneName);
        AnalyticsServices.appAnalytics.LogEvent(EventName, "zone name", zoneName);
        Debug.Log("[ANALYTICS] Zone open: " + zoneName);
    }

    /// <summary>The zone-name parameter text, e.g. {"zone name":"Pool"}; written by the JSON writer, so any name stays valid JSON.</summary>
    public static string ZoneNameParameters(string zoneName)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(64);
        using (var w = new System.Text.Json.Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("zone name", zoneName);
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
