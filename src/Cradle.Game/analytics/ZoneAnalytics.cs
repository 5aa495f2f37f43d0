using Cradle.Engine;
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

    /// <summary>The zone-name parameter text, e.g. {"zone name":"Pool"}.</summary>
    public static string ZoneNameParameters(string zoneName) => "{\"zone name\":\"" + zoneName + "\"}";
}
