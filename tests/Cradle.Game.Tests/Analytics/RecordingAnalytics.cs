/*
 * Stands in for the analytics services so that tests can compare calls as plain text. Install puts
 * one instance into all four static slots, so calls made through different interfaces land in one
 * list in the order they came. Remote values work the other way round: the test fills the fields
 * and the code under test reads them.
 */
using Cradle.Game.Services.Analytics;

namespace Cradle.Game.Tests.Analytics;

/// <summary>The four analytics services in one, recording each call as "service|name|parameters".</summary>
public sealed class RecordingAnalytics : IEventReporting, IGameAnalytics, IAppAnalytics, IAttribution
{
    /// <summary>
    /// The first part names the interface used, and the last stays empty without parameters:
    /// TrackEvent("open01") gives "attribution|open01|".
    /// </summary>
    public readonly List<string> calls = new();
    public readonly Dictionary<string, string> remoteValues = new();
    public bool remoteReady = true;

    /// <summary>Puts a fresh recorder in place of every analytics service.</summary>
    public static RecordingAnalytics Install()
    {
        var r = new RecordingAnalytics();
        AnalyticsServices.events = r;
        AnalyticsServices.gameAnalytics = r;
        AnalyticsServices.appAnalytics = r;
        AnalyticsServices.attribution = r;
        return r;
    }

    public void ReportEvent(string name) => calls.Add($"events|{name}|");
    public void ReportEvent(string name, string parameters) => calls.Add($"events|{name}|{parameters}");
    public void LogEvent(string name, string parameterName, string parameterValue) => calls.Add($"app|{name}|{parameterName}={parameterValue}");
    public void TrackEvent(string eventToken) => calls.Add($"attribution|{eventToken}|");

    /// <summary>
    /// Leaves no entry, so exact comparisons of the list need not allow for it.
    /// </summary>
    public void Initialize() { }
    public void AdEvent(AdAction action, AdType adType, string adNetwork, string placement) =>
        calls.Add($"game|ad|{action},{adType},{adNetwork},{placement}");
    public void ProgressionEvent(ProgressionStatus status, string progressionName) => calls.Add($"game|progression|{status},{progressionName}");
    public bool IsRemoteConfigsReady() => remoteReady;
    public event Action? OnRemoteConfigsUpdated;
    /// <summary>
    /// Set remoteReady and remoteValues first, since handlers run inside this call and read them
    /// there.
    /// </summary>
    public void RaiseRemoteConfigsUpdated() => OnRemoteConfigsUpdated?.Invoke();
    public string GetRemoteConfigsValueAsString(string key, string defaultValue) =>
        remoteValues.TryGetValue(key, out var v) ? v : defaultValue;
}
