namespace Cradle.Game.Services.Analytics;

/// <summary>The event-reporting service of this build: every event goes to the analytics journal.</summary>
public sealed class LocalEventReporting : IEventReporting
{
    public const string ServiceName = "event-reporting";

    public void ReportEvent(string name) => AnalyticsJournal.Append(ServiceName, name, parameterText: null);

    public void ReportEvent(string name, string parameters) => AnalyticsJournal.Append(ServiceName, name, parameters);
}
