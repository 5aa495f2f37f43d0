namespace Cradle.Game.Services.Analytics;

/// <summary>The app-analytics service of this build: every event goes to the analytics journal.</summary>
public sealed class LocalAppAnalytics : IAppAnalytics
{
    public const string ServiceName = "app-analytics";

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        AnalyticsJournal.Append(ServiceName, name, (parameterName, parameterValue), static (w, p) =>
        {
            w.WriteStartObject();
            w.WriteString(p.parameterName, p.parameterValue);
            w.WriteEndObject();
        });
}
